/*
 * Wires a UnitManager to a map of Home, whose side and nation the caller picks, and the
 * land-locked Axis Away. Units built here start at Home and share the manager's context, and the
 * fixed seed starts each Depot's luck alike.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>Unit tables on a map of two places, in January 1942.</summary>
internal sealed class Depot
{
    public const int Date = 505;

    public Depot(int team = Teams.ALLIED, int nationality = Nations.US, string campaign = "Test")
    {
        Home = new Location { Name = "Home", Team = team, Nationality = nationality };
        // Away and Calendar are ready here because property initializers run before the
        // constructor's body.
        var places = new LocationManager([Home, Away], GameLog.Off);
        Units = new UnitManager(places, Calendar, new ForceRules(campaign), new GameRandom(seed: 1), GameLog.Off);
    }

    public Location Home { get; }

    public Location Away { get; } = new() { Name = "Away", Team = Teams.AXIS, LandLocked = true };

    public GameCalendar Calendar { get; } = new(1, 1942);

    public UnitManager Units { get; }

    public ForceContext Context => Units.Context;

    public Division NewDivision(int nation = Nations.US, int men = 10_000) =>
        new(Context, Home, nation, DivisionDictionary.DvnType[5]) { Strength = men };

    public TaskForce NewTaskForce(params string[] classes)
    {
        var taskForce = new TaskForce(Context, Home, Nations.US);
        // A repeated class adds another entry. The ! checks nothing at run time, so names must be
        // ones GetShipType knows.
        taskForce.AddShips([.. classes.Select(name => (Units.GetShipType(name)!, (string?)null))]);
        return taskForce;
    }
}
