using Brasswake.Art.Modelling;
using Brasswake.Core;

namespace Brasswake.Art.Ships.Design;

/// <summary>The layout of a class of ships. Sizes are in metres; places are shares of the length, from the bow.</summary>
internal sealed class ShipPlan(DataRecord record, Func<string, HullForm?> forms, Func<string, BridgeStyle?> bridges)
{
    /// <summary>Ships are drawn a little stouter than they were, or they would be slivers at the sizes shown.</summary>
    private const float Stoutness = 1.2f;

    public HullForm Form { get; } = record.Reference("Form", forms);

    public float Length { get; } = record.Real("Length");

    public float Beam { get; } = Stoutness * record.Real("Beam");

    public float Freeboard { get; } = Stoutness * record.Real("Freeboard");

    /// <summary>Where the raised forecastle ends; 0 on a flush deck.</summary>
    public float Forecastle { get; } = record.Real("Forecastle", 0);

    public IReadOnlyList<(float From, float To)> Deckhouses { get; } = [.. Pairs(record, "Deckhouses")];

    public BridgeStyle? Bridge { get; } = record.Has("Bridge") ? record.Reference("Bridge", bridges) : null;

    public float BridgeAt { get; } = record.Real("BridgeAt", 0);

    public IReadOnlyList<(float Place, float Length)> Funnels { get; } = [.. Pairs(record, "Funnels")];

    /// <summary>Metres that funnels and masts lean aft for each metre of height.</summary>
    public float Rake { get; } = record.Real("Rake", 0);

    /// <summary>Of the main guns, in inches.</summary>
    public float Calibre { get; } = record.Real("Calibre", 0);

    public IReadOnlyList<GunMount> Guns { get; } = [.. record.Phrases("Guns").Select(words => GunMount.Parse(record, words))];

    /// <summary>The places of the secondary turrets along each side.</summary>
    public IReadOnlyList<float> Secondaries { get; } = record.Reals("Secondaries");

    public (float From, float To)? FlightDeck { get; } = record.Has("FlightDeck") ? Pairs(record, "FlightDeck").Single() : null;

    public bool IsCarrier => FlightDeck is not null;

    public IReadOnlyList<(Gear Kind, float Place)> Gear { get; } =
    [
        .. record.Phrases("Gear")
            .SelectMany(words => words.Skip(1).Select(place => (record.ChoiceOf<Gear>(words[0]), record.RealOf(place)))),
    ];

    /// <summary>The height from one deck to the next, which sets the scale of most fittings.</summary>
    public float Storey => Math.Min(1.9f + (0.045f * Beam), 0.3f * Beam);

    /// <summary>The model's X at a place.</summary>
    public float X(float place) => Length * (0.5f - place);

    private static IEnumerable<(float, float)> Pairs(DataRecord record, string column) =>
        record.Phrases(column).Select(words => (record.RealOf(words[0]), record.RealOf(words[1])));
}
