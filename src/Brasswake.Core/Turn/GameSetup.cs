using Brasswake.Core.Turn.Saves;

namespace Brasswake.Core.Turn;

/// <summary>What the menu or a command line decides about a game, apart from its campaign.</summary>
public sealed record GameSetup
{
    /// <summary>False in a game continued from a save.</summary>
    public bool NewGame { get; init; } = true;

    /// <summary>The difficulty of a campaign; a sandbox game takes that of its own settings.</summary>
    public int Difficulty { get; init; } = AI.HARD;

    public SandboxManager Sandbox { get; init; } = new();

    /// <summary>Where the game is saved after every turn. Without a slot it is never saved.</summary>
    public SaveSlot? SaveSlot { get; init; }

    /// <summary>
    /// The game's hold on its slot, which saves it there while the game still holds the slot: one that has lost it to
    /// another game saves no more. A game without one saves in its slot unchecked.
    /// </summary>
    public SlotHold? Hold { get; init; }

    /// <summary>The computer plans its side's orders.</summary>
    public bool AIEnabled { get; init; } = true;

    /// <summary>The computer plans the player's orders too.</summary>
    public bool FriendlyAI { get; init; }

    /// <summary>Both sides know everything whenever a turn opens.</summary>
    public bool FullIntel { get; init; }

    /// <summary>The same seed gives the same game; without one, every game differs.</summary>
    public int? Seed { get; init; }

    public GameLog Log { get; init; } = GameLog.Off;
}
