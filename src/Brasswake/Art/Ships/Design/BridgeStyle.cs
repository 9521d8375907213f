using Brasswake.Art.Modelling;
using Brasswake.Core;

namespace Brasswake.Art.Ships.Design;

/// <summary>A kind of bridge, island or conning tower: its tiers from the bottom up, and the mast behind them.</summary>
internal sealed class BridgeStyle(DataRecord record)
{
    public IReadOnlyList<Tier> Tiers { get; } =
    [
        .. record.Phrases("Tiers").Select(words => new Tier(
            record.RealOf(words[0]), record.RealOf(words[1]), record.RealOf(words[2]), record.ChoiceOf<Openings>(words[3]))),
    ];

    public bool HasPlatforms { get; } = record.Flag("Platforms");

    public bool HasDirector { get; } = record.Flag("Director");

    public Gear? Mast { get; } = record.Has("Mast") ? record.Choice<Gear>("Mast") : null;

    /// <summary>Length and width are shares of the ship's beam.</summary>
    internal readonly record struct Tier(float Length, float Width, float Storeys, Openings Openings);
}
