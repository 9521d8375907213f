using Brasswake.Art.Modelling;
using Brasswake.Core;

namespace Brasswake.Art.Aircraft.Design;

/// <summary>The shape of a family of aircraft. Sizes are in metres; places are shares of the length, from the nose.</summary>
internal sealed class Airframe(DataRecord record, Func<string, BodyProfile?> profiles, Func<string, Planform?> fins)
{
    public float Length { get; } = record.Real("Length");

    public float Span { get; } = record.Real("Span");

    public BodyProfile Fuselage { get; } = record.Reference("Fuselage", profiles);

    public float Depth { get; } = record.Real("Depth");

    public float Width { get; } = record.Real("Width");

    public WingMount Mount { get; } = record.Choice<WingMount>("Mount");

    public float WingAt { get; } = record.Real("WingAt");

    public Planform Wing { get; } = Planform.Parse(record, record.Real("Span") / 2);

    public float TailSpan { get; } = record.Real("TailSpan");

    public Planform Fin { get; } = record.Reference("Fin", fins).ScaledTo(record.Real("FinHeight"));

    /// <summary>How far out along the tailplane twin fins stand; 0 for a single fin.</summary>
    public float FinSpread { get; } = record.Real("FinSpread", 0);

    /// <summary>Its twin fins stand at the tips of the tailplane.</summary>
    public bool HasEndPlates => FinSpread > 0.9f;

    public EngineKind Engine { get; } = record.Choice<EngineKind>("Engine");

    /// <summary>Metres from the centre line to each pair of nacelles; none when the engine is in the fuselage.</summary>
    public IReadOnlyList<float> Nacelles { get; } = record.Reals("Nacelles");

    public CanopyStyle Canopy { get; } = record.Choice<CanopyStyle>("Canopy");

    public float CanopyFrom { get; } = record.Real("From");

    public float CanopyTo { get; } = record.Real("To");

    /// <summary>Where the canopy, or the fairing behind it, has sunk into the fuselage.</summary>
    public float CanopyEnd { get; } = record.Real("End");

    public IReadOnlyList<float> Turrets { get; } = record.Reals("Turrets");

    public IReadOnlyList<Fitting> Fittings { get; } = [.. record.Items("Fittings").Select(record.ChoiceOf<Fitting>)];

    public bool HasNoseEngine => Nacelles.Count == 0;

    public bool Has(Fitting fitting) => Fittings.Contains(fitting);

    /// <summary>The model's X at a place.</summary>
    public float X(float place) => Length * (0.5f - place);
}
