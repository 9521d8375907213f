using Brasswake.Core.Forces;

namespace Brasswake.Core.Turn;

/// <summary>Takes a final loss from a unit and adds it to its side's counters. The reports are left to the caller.</summary>
internal static class Casualties
{
    /// <summary>The fewest that a count of losses holds, in play and in a save.</summary>
    public const int Fewest = 0;

    /// <summary>
    /// The most that a count of losses holds, in play and in a save. Far beyond any game: the heaviest fighting costs a side
    /// some hundred thousand men a turn, so a war would need ten thousand turns to lose this many.
    /// </summary>
    public const int Most = 1_000_000_000;

    private const int MenPerTank = 3;
    private const int WholeCrewLostPercent = 40;

    public static void AddGroundLosses(GameLogic game, Division division, int men, int armour, int guns)
    {
        if (men < 0)
        {
            game.Log.Error($"Negative casualties! Dvn strength={division.Strength}, losses={men}");
        }

        division.Strength -= men;
        division.Armour -= armour;
        division.Guns -= guns;
        int lost = men + (MenPerTank * armour) + guns;
        CountDead(game, game.GroundCasualties, division.Team, lost);
    }

    public static void AddAirLosses(GameLogic game, Squadron squadron, int losses)
    {
        int lost = Math.Max(0, Math.Min(losses, squadron.Strength));
        int crew = squadron.Type.Crew;
        int dead = 0;
        for (int aircraft = 0; aircraft < lost; aircraft++)
        {
            dead += game.Random.Chance(WholeCrewLostPercent) ? crew : game.Random.Next(0, crew + 1);
        }

        squadron.Strength -= lost;
        CountDead(game, game.AircrewCasualties, squadron.Team, dead);
        Count(game.AircraftCasualties, squadron.Team, lost);
        game.Log.Info($"{squadron.Name} loses {lost} aircraft and {dead} crew at {squadron.Location.Name}");
    }

    public static void AddSeaLoss(GameLogic game, TaskForce taskForce, Ship ship)
    {
        // Nobody gets out of a submarine.
        int dead = ship.Type.Submarine ? ship.Type.Crew : game.Random.Next(0, ship.Type.Crew);
        CountDead(game, game.SailorCasualties, taskForce.Team, dead);
        Count(game.ShipCasualties, taskForce.Team, 1);
    }

    /// <summary>
    /// Adds the dead to the side's total and to one of its parts alike, so that the total stays the sum of its parts: the
    /// loss is cut once, to what both counts can take. A negative loss, which gives a division men back, takes them off the
    /// counts, which stop at none.
    /// </summary>
    private static void CountDead(GameLogic game, int[] part, int team, int more)
    {
        int[] total = game.TotalCasualties;
        long fewest = Fewest - (long)Math.Min(total[team], part[team]);
        long most = Most - (long)Math.Max(total[team], part[team]);
        int counted = (int)Math.Clamp(more, fewest, most);
        total[team] += counted;
        part[team] += counted;
    }

    // No war comes near the most, but a count that reached it would stop there rather than wrap.
    private static void Count(int[] counter, int team, int more) =>
        counter[team] = (int)Math.Clamp((long)counter[team] + more, Fewest, Most);
}
