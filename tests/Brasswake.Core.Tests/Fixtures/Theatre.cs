using System.Numerics;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>
/// A seeded game in December 1941 on five places in a line, with no forces until a test adds them. The player has the
/// Allies, nobody can win, and there is no industry. Roads join Lae to Moresby and Moresby to Kokoda.
/// <code>
/// Tokyo       Rabaul      Lae         Moresby     Kokoda
/// Axis        Axis        Axis        Allied      Allied, inland
/// -6,000 km   0 km        500 km      800 km      900 km
/// </code>
/// </summary>
internal sealed class Theatre
{
    public const string Zero = "A6M2 Zero";
    public const string Val = "D3A1 Val";
    public const string Betty = "G4M1 Betty";
    public const string Wildcat = "F4F-3 Wildcat";
    public const string Dauntless = "SBD Dauntless";

    public Theatre(int seed = 1, VictoryCondition? scenario = null, GameSetup? setup = null)
        : this(new GameLogic(scenario ?? Scenario, CreateLocations(), (setup ?? new GameSetup()) with { Seed = seed }))
    {
    }

    public Theatre(GameLogic game) => Game = game;

    public static VictoryCondition Scenario { get; } =
        new() { Name = "Papua", DynamicIndustry = false, AxisIndustry = 0, AlliedIndustry = 0 };

    public GameLogic Game { get; }

    public Location Tokyo => Game.lman.location[0];

    public Location Rabaul => Game.lman.location[1];

    public Location Lae => Game.lman.location[2];

    public Location Moresby => Game.lman.location[3];

    public Location Kokoda => Game.lman.location[4];

    public static Location[] CreateLocations()
    {
        Location tokyo = Place("Tokyo", -6000, Nations.JAPAN, size: 100);
        Location rabaul = Place("Rabaul", 0, Nations.JAPAN, size: 25);
        Location lae = Place("Lae", 500, Nations.JAPAN, size: 10);
        Location moresby = Place("Moresby", 800, Nations.AUSTRALIA, size: 50);
        Location kokoda = Place("Kokoda", 900, Nations.AUSTRALIA, size: 5, landLocked: true);
        lae.LandRoute = [moresby];
        moresby.LandRoute = [lae, kokoda];
        kokoda.LandRoute = [moresby];
        return [tokyo, rabaul, lae, moresby, kokoda];
    }

    /// <summary>A place on the line, held by its nation's side.</summary>
    public static Location Place(string name, float kilometres, int nation, int size = 10, bool landLocked = false) => new()
    {
        Name = name,
        Position = new Vector2(kilometres / Utilities.Units2KM, 0),
        Nationality = nation,
        Team = Nations.GetTeam(nation),
        Size = size,
        LandLocked = landLocked,
        Region = Location.REGION_OCEANIA,
    };

    /// <summary>The first class in the catalogue of that nation and kind, such as <see cref="WarshipType.CARRIER"/>.</summary>
    public static WarshipType Warship(int nation, int kind) =>
        ShipDictionary.ShType.First(type => type.Nationality == nation && type.Class == kind);

    public Location Find(string name) => Game.lman.location.Single(place => place.Name == name);

    public Division AddDivision(Location at, int nation, int men = 10_000, int tanks = 0, int guns = 0)
    {
        DivisionType type = DivisionDictionary.DvnType.First(type => type.Nationality == nation);
        return Entered(Game.uman.AddDivision(new Division(Game.uman.Context, at, nation, type)
        {
            Name = $"Division {Game.uman.dvn.Count + 1}",
            Strength = men,
            Armour = tanks,
            Guns = guns,
            Experience = 30,
            Entrenchment = 30,
        }));
    }

    /// <summary>A squadron of the nation that flies the named aircraft.</summary>
    public Squadron AddSquadron(Location at, string aircraft, int strength = 12, Ship? carrier = null)
    {
        AircraftType type = AircraftDictionary.AcType.First(type => type.Name == aircraft);
        return Entered(Game.uman.AddSquadron(new Squadron(Game.uman.Context, at, type.Nationality, type)
        {
            Name = $"Squadron {Game.uman.sqn.Count + 1}",
            Strength = strength,
            Experience = 30,
            Carrier = carrier,
        }));
    }

    /// <summary>A ship of each kind given, such as <see cref="WarshipType.DESTROYER"/>. Carriers come with empty decks.</summary>
    public TaskForce AddTaskForce(Location at, int nation, params int[] kinds)
    {
        string name = $"Task Force {Game.uman.tf.Count + 1}";
        TaskForce taskForce = Entered(Game.uman.AddTaskForce(new TaskForce(Game.uman.Context, at, nation) { Name = name }));
        foreach (int kind in kinds)
        {
            taskForce.AddShip(Warship(nation, kind), $"Ship {Game.uman.Ships.Count + 1}");
        }

        return taskForce;
    }

    /// <summary>Gives an order that must be accepted.</summary>
    public void Order(Unit unit, int type, Location target) => Assert.Equal("", Game.AddOrder(unit, target, type));

    /// <summary>A new squadron with a mission.</summary>
    public Squadron Send(Location from, string aircraft, int strength, int mission, Location target)
    {
        Squadron squadron = AddSquadron(from, aircraft, strength);
        Order(squadron, mission, target);
        return squadron;
    }

    private static T Entered<T>(T? unit)
        where T : Unit => unit ?? throw new InvalidOperationException("The unit was refused.");
}
