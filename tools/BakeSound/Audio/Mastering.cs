namespace Brasswake.BakeSound.Audio;

/// <summary>Brings a recording to its loudness, holds its peaks below full scale and ends it cleanly.</summary>
internal static class Mastering
{
    // About 3 dB below full scale, because Vorbis overshoots on sharp attacks.
    private const float Ceiling = 0.7f;
    private const float Inaudible = 0.0005f;
    private const double AttackSeconds = 0.003;
    private const double ReleaseSeconds = 0.12;
    private const double FadeSeconds = 0.02;

    // Limiting takes some loudness away, which a further pass gives back.
    private const int Passes = 3;

    public static Recording Master(Recording recording, double loudness)
    {
        for (int pass = 0; pass < Passes; pass++)
        {
            Scale(recording.Samples, (float)Math.Pow(10, (loudness - Loudness.Of(recording)) / 20));
            Limit(recording);
        }

        return TrimEnd(recording);
    }

    private static void Limit(Recording recording)
    {
        float[] gains = [.. recording.Samples.Chunk(recording.Channels).Select(frame => Ceiling / frame.Max(Math.Abs))];
        Ease(gains, ReleaseSeconds);
        Array.Reverse(gains);
        Ease(gains, AttackSeconds);
        Array.Reverse(gains);
        for (int frame = 0; frame < gains.Length; frame++)
        {
            Scale(recording.Frame(frame), gains[frame]);
        }
    }

    /// <summary>Lets the gain come back to 1 only gradually after each dip.</summary>
    private static void Ease(float[] gains, double seconds)
    {
        float gain = 1;
        for (int frame = 0; frame < gains.Length; frame++)
        {
            gains[frame] = gain = Math.Min(gains[frame], gain + ((1 - gain) / Recording.FramesIn(seconds)));
        }
    }

    private static Recording TrimEnd(Recording recording)
    {
        int frames = (Array.FindLastIndex(recording.Samples, sample => Math.Abs(sample) > Inaudible) / recording.Channels) + 1;
        int fade = Math.Min(frames, Recording.FramesIn(FadeSeconds));
        for (int left = 0; left < fade; left++)
        {
            Scale(recording.Frame(frames - 1 - left), (float)left / fade);
        }

        return recording with { Samples = recording.Samples[..(frames * recording.Channels)] };
    }

    private static void Scale(Span<float> samples, float gain)
    {
        foreach (ref float sample in samples)
        {
            sample *= gain;
        }
    }
}
