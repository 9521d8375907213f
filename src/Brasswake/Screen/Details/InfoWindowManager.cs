using Avalonia.Media;
using Brasswake.Core.Forces;
using Brasswake.Screen.Reading;

namespace Brasswake.Screen.Details;

/// <summary>The window with one unit's details: a picture and a text or, for a task force, one of each for every ship.</summary>
internal sealed class InfoWindowManager(Unit unit, int date, Gallery gallery) : IDisposable
{
    private readonly Portraits portraits = new();

    public string UnitName => unit.Name;

    public string Heading => UnitDescriptions.Heading(unit);

    public IImage FlagImage => gallery.FlagOf(unit);

    public bool IsSquadron => unit is Squadron;

    public bool IsTaskForce => unit is TaskForce;

    public IImage? Picture => unit switch
    {
        Division division => portraits.Of(division),
        Squadron squadron => portraits.Of(squadron),
        _ => null,
    };

    public Report Text { get; } = unit switch
    {
        Division division => new Report(UnitDescriptions.Of(division, date)),
        Squadron squadron => new Report(UnitDescriptions.Of(squadron)),
        _ => Report.Empty,
    };

    /// <summary>From the carriers down to the submarines.</summary>
    public IReadOnlyList<ShipSheet> Ships => field ??= unit is TaskForce taskForce
        ? [.. taskForce.Ships.OrderBy(ship => ship.Type.Class).Select(ship => new ShipSheet(ship, taskForce, portraits))]
        : [];

    public void Dispose() => portraits.Dispose();
}
