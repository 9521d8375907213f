using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Ships;
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using static Brasswake.Core.Map.TerrainDictionary;

namespace Brasswake.Replay;

/// <summary>The pictures of everything that can come on stage, kept from one replay to the next.</summary>
internal sealed class Cast
{
    private const float FighterSpan = 12;
    private const float FighterSize = 1.18f;
    private const float CapitalShipLength = 260;
    private const float CapitalShipSize = 1.6f;

    private readonly Dictionary<(TerrainID, bool), Backdrop> backdrops = [];

    public AircraftPictures Aircraft { get; } = new();

    public ShipPictures Ships { get; } = new();

    public TroopFigures Troops { get; } = new();

    public static Facing FacingOf(int team) => team == Teams.AXIS ? Facing.Right : Facing.Left;

    /// <summary>Stage units to the metre. Sizes are evened out, so that a fighter can be seen beside a heavy bomber.</summary>
    public static float ScaleOf(AircraftPicture aircraft) =>
        FighterSize * MathF.Pow(aircraft.Span / FighterSpan, 0.6f) / aircraft.Span;

    /// <summary>Stage units to the metre, evened out between a landing craft and a battleship.</summary>
    public static float ScaleOf(ShipPicture ship) =>
        CapitalShipSize * MathF.Pow(ship.Length / CapitalShipLength, 0.66f) / ship.Length;

    public AircraftPicture Of(AircraftType type, int team) => Aircraft.Of(type.DictionaryIndex, FacingOf(team));

    public AircraftPicture Of(ActionDisplayAircraft aircraft) => Of(aircraft.AcType, aircraft.Team);

    public Vessel Of(ActionDisplayShip ship) =>
        new(Ships.Of(ship.Type.DictionaryIndex, FacingOf(ship.Team)), ship.Team, ship.Position, ship.Submergence);

    public Backdrop Of(TerrainID terrain, bool coastal)
    {
        if (!backdrops.TryGetValue((terrain, coastal), out Backdrop? backdrop))
        {
            backdrops[(terrain, coastal)] = backdrop = new Backdrop(terrain, coastal);
        }

        return backdrop;
    }
}
