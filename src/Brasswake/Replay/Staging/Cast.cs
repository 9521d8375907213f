using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Ships;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Replay.Directing;

namespace Brasswake.Replay.Staging;

/// <summary>The pictures of everything that comes on stage in one replay.</summary>
internal sealed class Cast : IDisposable
{
    private const float FighterSpan = 12;
    private const float FighterSize = 1.18f;
    private const float CapitalShipLength = 260;
    private const float CapitalShipSize = 1.6f;
    private const float SmallestCraftSize = 0.36f;

    private readonly Stock<(int Type, int Team), AircraftPicture> aircraft =
        new(key => AircraftPictures.Draw(key.Type, Facings.Of(key.Team)));

    private readonly Stock<(int Type, int Team), ShipPicture> warships =
        new(key => ShipPictures.Draw(key.Type, Facings.Of(key.Team)));

    private readonly Stock<(Auxiliary Craft, int Team), ShipPicture> auxiliaries =
        new(key => ShipPictures.Draw(key.Craft, Facings.Of(key.Team)));

    private readonly Stock<(int Image, int Nation, Figure Figure, int Team), Picture> troops =
        new(key => TroopFigures.Draw(key.Image, key.Nation, key.Figure, Facings.Of(key.Team)));

    /// <summary>Stage units to the metre. Sizes are evened out, so that a fighter can be seen beside a heavy bomber.</summary>
    public static float ScaleOf(AircraftPicture picture) =>
        FighterSize * MathF.Pow(picture.Span / FighterSpan, 0.6f) / picture.Span;

    /// <summary>Stage units to the metre, evened out between a landing craft and a battleship.</summary>
    public static float ScaleOf(ShipPicture picture) =>
        Math.Max(SmallestCraftSize, CapitalShipSize * MathF.Pow(picture.Length / CapitalShipLength, 0.66f)) / picture.Length;

    public AircraftPicture Of(AircraftType type, int team) => aircraft.Of((type.DictionaryIndex, team));

    public AircraftPicture Of(ActionDisplayAircraft sprite) => Of(sprite.AcType, sprite.Team);

    public Vessel Of(ActionDisplayShip ship) => new(Of(ship.Type, ship.Team), ship.Team, ship.Position, ship.Submergence);

    public ShipPicture Of(WarshipType type, int team) => warships.Of((type.DictionaryIndex, team));

    public ShipPicture Of(Auxiliary craft, int team) => auxiliaries.Of((craft, team));

    public Picture Of(Combatant combatant) => Of(combatant, combatant.Figure);

    public Picture Of(Combatant combatant, Figure pose) =>
        troops.Of((combatant.Type.ImageIndex, combatant.Type.Nationality, pose, combatant.Team));

    /// <summary>A seam for tests, which check that setting the stage finds the ships' pictures drawn.</summary>
    public bool Holds(WarshipType type, int team) => warships.Holds((type.DictionaryIndex, team));

    /// <inheritdoc cref="Holds(WarshipType, int)"/>
    public bool Holds(Auxiliary craft, int team) => auxiliaries.Holds((craft, team));

    public void Dispose() => new IDisposable[] { aircraft, warships, auxiliaries, troops }.DisposeAll();
}
