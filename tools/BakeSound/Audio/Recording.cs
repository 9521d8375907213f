/*
 * Keeps channels side by side, so Frame is a live slice and writing to it changes the recording.
 */
namespace Brasswake.BakeSound.Audio;

/// <summary>Interleaved samples, with full scale at 1.</summary>
internal sealed record Recording(float[] Samples, int Channels)
{
    public const int SampleRate = 44100;

    public int Frames => Samples.Length / Channels;

    public double Seconds => (double)Frames / SampleRate;

    /// <summary>
    /// Rounds down; 0.02 seconds is 882 frames.
    /// </summary>
    public static int FramesIn(double seconds) => (int)(seconds * SampleRate);

    public Span<float> Frame(int index) => Samples.AsSpan(index * Channels, Channels);
}
