using Brasswake.Art;
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Replay.Effects;
using SkiaSharp;
using static Brasswake.Core.Map.TerrainDictionary;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Draws a little of everything in the background, once. The runtime optimises only code that it has seen at work,
/// and the first replay would otherwise keep the player waiting several times as long as the later ones.
/// </summary>
internal static class Rehearsal
{
    private static readonly SKRect Shore = new(-2, -2.5f, 2, 0.5f);
    private static readonly TimeSpan TimeToCompile = TimeSpan.FromMilliseconds(150);
    private static readonly Lazy<Task> Once = new(() => Task.Run(RehearseAsync));

    public static void Begin() => _ = Once.Value;

    private static async Task RehearseAsync()
    {
        var cast = new Cast();
        using var cutouts = new Cutouts(cast, closest: 40);
        ParticleShapes.ImageOf(ParticleShape.Puff, 0);
        foreach ((int round, TerrainID terrain) in Enum.GetValues<TerrainID>().Index())
        {
            cutouts.Of(cast.Aircraft.Of(round, Facing.Right));
            cutouts.HullOf(new Vessel(cast.Ships.Of(round, Facing.Right), default, default));
            cast.Troops.Of(round, Figure.Charging, Facing.Right);
            new Backdrop(terrain, coastal: true).Paint(Shore, pixelsPerUnit: 20).Dispose();
            await Task.Delay(TimeToCompile);
        }
    }
}
