using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Replay.Drawing;
using SkiaSharp;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Tests.Fixtures;

/// <summary>A replay with two views, and the scenery that it is handed as it starts.</summary>
internal static class ReplayScenery
{
    private static readonly Location Island =
        new() { Name = "Saipan", TerrainTypeID = TerrainDictionary.TerrainID.TropicalIsland };

    /// <summary>An air patrol and a strike: a plate for each, and one for the glide between them.</summary>
    public static ReplayDriver TwoViews() =>
        new(ReplayDriver.Squadron(ROLE_CAP, Teams.ALLIED), ReplayDriver.Squadron(ROLE_STRIKE, Teams.AXIS));

    /// <summary>The replay's set, ready, with its opening prepared for frames of so many pixels.</summary>
    public static async Task<Scenery.Work> Ready(ReplayDriver replay, SKSize pixels, Action<Exception> fault)
    {
        using var scenery = new Scenery(fault);
        Scenery.Work work = scenery.Take(Island, replay.Display, pixels);
        await work.Set.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        return work;
    }
}
