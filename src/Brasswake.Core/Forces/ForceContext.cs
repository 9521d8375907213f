namespace Brasswake.Core.Forces;

/// <summary>What every unit of one game shares.</summary>
public sealed class ForceContext(GameRandom random, GameLog log)
{
    public GameRandom Random { get; } = random;

    public GameLog Log { get; } = log;

    public ShipRegistry Ships { get; } = new(random, log);
}
