using Brasswake.Core;

namespace Brasswake.Art.Aircraft.Design;

/// <summary>The outline of half a wing, of half a tailplane or of a fin.</summary>
/// <param name="Reach">Metres from the root to the tip.</param>
/// <param name="Chord">Metres from the leading to the trailing edge at the root.</param>
/// <param name="Taper">The chord at the tip, before rounding, as a share of that at the root.</param>
/// <param name="Sweep">How far the leading edge falls back by the tip, in root chords.</param>
/// <param name="Rounding">The share of the reach that the rounded tip takes up: 1 makes an ellipse.</param>
internal sealed record Planform(float Reach, float Chord, float Taper, float Sweep, float Rounding)
{
    public static Planform Parse(DataRecord record, float reach) =>
        new(reach, record.Real("Chord"), record.Real("Taper"), record.Real("Sweep"), record.Real("Rounding"));

    public Planform ScaledTo(float reach) => this with { Reach = reach, Chord = Chord * reach / Reach };

    /// <summary>Metres behind the root's leading edge, at a share of the reach and a share of the chord there.</summary>
    public float Setback(float outboard, float aft)
    {
        const float TipPoint = 0.42f;
        return (Sweep * Chord * outboard) + (TipPoint * StraightChord(outboard)) + ((aft - TipPoint) * ChordAt(outboard));
    }

    public float ChordAt(float outboard)
    {
        float intoTip = Math.Clamp((outboard - 1 + Rounding) / Rounding, 0, 0.995f);
        return StraightChord(outboard) * MathF.Sqrt(1 - (intoTip * intoTip));
    }

    private float StraightChord(float outboard) => Chord * float.Lerp(1, Taper, outboard);
}
