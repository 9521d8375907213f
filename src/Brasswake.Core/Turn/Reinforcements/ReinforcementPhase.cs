namespace Brasswake.Core.Turn.Reinforcements;

/// <summary>Turns each side's industry into new units, replacements, repairs and newer aircraft, once a turn.</summary>
internal static class ReinforcementPhase
{
    public static void Run(GameLogic game)
    {
        game.CalculateIndustryScores();
        var production = new Production(game);
        new Arrivals(game, production).Run();
        new Replacements(game, production).Run();
        new Dockyards(game, production).Run();
        new AircraftUpgrades(game).Run();
    }
}
