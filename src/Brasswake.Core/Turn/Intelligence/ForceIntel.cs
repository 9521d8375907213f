/*
 * Produces single report lines on the enemy's squadrons, ships and coming aircraft. Each public
 * method makes its own draw or search of the game's state and returns null when that fails, so the
 * caller has to be ready to try again. All draws come from the game's shared random generator, so
 * their number and order affect what a seeded game does next.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;

namespace Brasswake.Core.Turn.Intelligence;

/// <summary>Lines about the enemy's aircraft and ships. Each is null when its draw finds nothing to tell.</summary>
internal sealed class ForceIntel(GameLogic game, IntelSources sources)
{
    private readonly int enemy = game.ai.team;
    private readonly GameRandom random = game.Random;

    public string? SquadronSighting()
    {
        // One slot is drawn, and an empty one, a squadron of strength 1 or less, or one of the
        // player's own ends the attempt.
        if (game.uman.sqn[random.Next(0, game.uman.SqnCount)] is not { Strength: > 1 } squadron || squadron.Team != enemy)
        {
            return null;
        }

        string kind = squadron.Type.ClassName().ToLowerInvariant();
        return $"{Teams.GetDescriptor(enemy)} {kind}s spotted near {squadron.Location.Name}.";
    }

    public string? ShipSighting()
    {
        if (!game.victory.Naval || game.uman.tf[random.Next(0, game.uman.TfCount)] is not { HasShips: true } taskForce)
        {
            return null;
        }

        // The ship is drawn before the side is checked, so a friendly task force uses up a random
        // number too.
        Ship ship = random.Pick(taskForce.Ships);
        return taskForce.Team == enemy
            ? $"{ship.Name} ({WarshipType.FullClassString(ship.Type.Class)}) spotted near {taskForce.Location.Name}."
            : null;
    }

    public string? FleetStrength()
    {
        if (!game.victory.Naval)
        {
            return null;
        }

        int shipClass = random.Next(0, WarshipType.CLASS_COUNT);
        int afloat = game.uman.Ships
            .Count(ship => ship.Type.Class == shipClass && ship.TaskForce?.Team == enemy && !ship.IsSunk());
        string source = sources.GetRandomIntelSource();
        // With 5 afloat the line claims at least 1 to 5, so it never overstates. None afloat is
        // still news, reported as "no".
        string estimate = afloat > 0 ? $"at least {random.Next(1, afloat + 1)}" : "no";
        return $"{source}{Teams.GetPastTense(enemy)} {estimate} {WarshipType.FullClassString(shipClass).ToLowerInvariant()}s.";
    }

    public string? NewAircraft()
    {
        // The catalogue's first row is no real aircraft.
        return game.victory.Naval && AircraftDictionary.AcType.Skip(1).FirstOrDefault(EntersServiceNextTurn) is { } type
            ? sources.Quote($"the {type.Name} ({type.ClassName()}) will soon enter service.")
            : null;
    }

    /// <summary>
    /// The window excludes the current date and includes the end of the next step: at date 100 with
    /// an increment of 1, only 101 passes.
    /// </summary>
    private bool EntersServiceNextTurn(AircraftType type) =>
        type.IntroDate > game.GetDateInt()
        && type.IntroDate <= game.GetDateInt() + game.TimeIncrement
        && type.Team == enemy
        && (!type.Prototype || game.victory.AltHistory);
}
