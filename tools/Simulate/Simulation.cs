using System.Diagnostics;
using Brasswake.Core.Ai;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;

namespace Brasswake.Simulate;

/// <summary>Plays the games that the options ask for, one after another, saving each to the same slot.</summary>
internal sealed class Simulation(SimulationOptions options, SlotHold hold, SaveLog saves)
{
    private IEnumerable<int> Seeds => Enumerable.Range(0, options.Games).Select(game => options.FirstSeed + game);

    /// <summary>
    /// The games to play, each made only as it is played, so that a run of many costs no more memory than a run of one.
    /// Continued games are all made from the save as it is read now, before the first of them overwrites the slot, so that
    /// they start from the same position.
    /// </summary>
    /// <exception cref="SaveFileException">
    /// The save to continue can't be read; one that can't be taken apart fails as its first game is made.
    /// </exception>
    public IEnumerable<GameLogic> Games() => options.Continue ? ContinuedGames(hold.Slot.Copy()) : NewGames();

    /// <summary>
    /// Plays the games out, one by one; once asked to stop, only to the end of the save under way. A slot lost to another
    /// game would fail every later save, so play ends there too.
    /// </summary>
    public IEnumerable<GameResult> Play(IEnumerable<GameLogic> games, CancellationToken stop) =>
        games.TakeWhile(_ => !stop.IsCancellationRequested && !hold.Lost).Select(game => PlayOut(game, stop));

    private IEnumerable<GameLogic> ContinuedGames(SaveCopy saved) =>
        Seeds.Select(seed => GameStarter.ContinueGame(saved, SetupFor(seed)));

    private IEnumerable<GameLogic> NewGames() =>
        options.Campaigns.SelectMany(campaign => Seeds.Select(seed => GameStarter.NewGame(campaign, SetupFor(seed))));

    private GameSetup SetupFor(int seed) => new()
    {
        Seed = seed,
        SaveSlot = hold.Slot,
        Hold = hold,
        Difficulty = options.Difficulty,
        Sandbox = options.SandboxLevel is { } level ? SandboxAt(level) : new SandboxManager(),
    };

    private SandboxManager SandboxAt(int level) => SandboxManager.AtLevel(level) with { Difficulty = options.Difficulty };

    private GameResult PlayOut(GameLogic game, CancellationToken stop)
    {
        if (options.Turns == 0)
        {
            saves.Add(game.SaveGame());
        }

        List<double> turnMs = [];
        while (turnMs.Count < options.Turns && game.victor == GameLogic.Undecided && !stop.IsCancellationRequested
            && !hold.Lost)
        {
            long start = Stopwatch.GetTimestamp();
            Plan(game, firstTurn: turnMs.Count == 0);
            SaveResult save = game.EndTurn();
            turnMs.Add(Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 3));
            saves.Add(save);
        }

        return new GameResult(game.Campaign, game.Setup.Seed, game.PlayerTeam, game.victor, turnMs.Count, turnMs);
    }

    // The stand-in gets the turns that a person would: none while the enemy strikes first, and one while it is surprised.
    private void Plan(GameLogic game, bool firstTurn)
    {
        bool opening = firstTurn && game.Setup.NewGame && !game.Sandbox.SandboxEnabled;
        bool enemyStrikesFirst = opening && game.victory.AIGoesFirst;
        game.StartTurn(skipAI: opening && !enemyStrikesFirst && game.victory.AISkipsTurn1);
        if (!options.IdlePlayer && !enemyStrikesFirst)
        {
            game.fai.CalculateAIOrders(game);
        }
    }
}
