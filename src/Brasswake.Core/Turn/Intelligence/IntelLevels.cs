using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Turn.Intelligence;

/// <summary>What each side knows of the map without having looked.</summary>
internal static class IntelLevels
{
    public const float Full = 500;

    private const float FromLandRoute = 2;

    /// <summary>Leaves each side knowing its own places, and a little of their neighbours by land.</summary>
    public static void Reset(GameLogic game)
    {
        SetEverywhere(game, 0);
        foreach (Location location in game.lman.location)
        {
            int owner = location.Team;
            location.IntelLevel[owner] = Full;
            foreach (Location neighbour in location.LandRoute)
            {
                float level = neighbour.IntelLevel[owner] += FromLandRoute;
                game.Log.Info(
                    $"{Teams.GetName(owner)} gain intel in {neighbour.Name} from land route with {location.Name}: now {level}");
            }
        }
    }

    public static void RevealAll(GameLogic game) => SetEverywhere(game, Full);

    private static void SetEverywhere(GameLogic game, float level)
    {
        foreach (Location location in game.lman.location)
        {
            Array.Fill(location.IntelLevel, level);
        }
    }
}
