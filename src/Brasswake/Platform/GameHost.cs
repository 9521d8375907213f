using Brasswake.Core;
using Brasswake.Platform.Sound;

namespace Brasswake.Platform;

/// <summary>What the application owns for as long as it runs, and lends to each screen.</summary>
internal sealed class GameHost(StartOptions start)
{
    public StartOptions Start => start;

    public GameOptions Options { get; } = new();

    public FrameClock Clock { get; } = new();

    public SoundDevice Sound { get; } = new();

    public GameLog Log { get; } = start.Log ? new GameLog(new StandardErrorLogger()) : GameLog.Off;
}
