using Brasswake.Core;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Saves;
using Brasswake.Platform.Sound;

namespace Brasswake.Platform;

/// <summary>What the application owns for as long as it runs, and lends to each screen.</summary>
/// <param name="log">The log to keep in place of the one that the start asks for; a test reads it.</param>
internal sealed class GameHost(StartOptions start, GameLog? log = null)
{
    public StartOptions Start => start;

    public GameOptions Options { get; } = new();

    public FrameClock Clock { get; } = new();

    public SoundDevice Sound { get; } = new();

    /// <summary>Shared by the screens, so that the button that leaves one is still heard.</summary>
    public UIAudio Audio => field ??= new UIAudio(Sound);

    public GameLog Log { get; } = log ?? (start.Log ? new GameLog(new StandardErrorLogger()) : GameLog.Off);

    public SaveSlot SaveSlot(int number) => new(start.DataFolder.Location, number);

    /// <summary>The set-up of a game that saves to this slot, with the command line's switches.</summary>
    public GameSetup CreateSetup(int slot, int difficulty) => new()
    {
        Difficulty = difficulty,
        SaveSlot = SaveSlot(slot),
        AIEnabled = !start.NoAI,
        FriendlyAI = start.FriendlyAI,
        FullIntel = start.FullIntel,
        Seed = start.Seed,
        Log = Log,
    };
}
