namespace Brasswake.BakeSound.Music;

/// <summary>A run of chords, over which the dynamic and the tempo each move evenly from one value to another.</summary>
internal sealed record Section(
    double Start, IReadOnlyList<Chord> Chords, (double From, double To) Velocity, (double From, double To) Tempo, int Transpose)
{
    /// <summary>Beats closer together than this are the same beat; triplets never add up exactly.</summary>
    public const double Instant = 1e-6;

    public double Beats => Chords[^1].End;

    public double End => TimeAt(Beats);

    public Chord ChordAt(double beat) => Chords.First(chord => chord.End > beat + Instant);

    public double VelocityAt(double beat) => double.Lerp(Velocity.From, Velocity.To, beat / Beats);

    public double TimeAt(double beat) => Start + (beat * double.Lerp(60 / Tempo.From, 60 / Tempo.To, beat / Beats / 2));
}
