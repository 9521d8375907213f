using Brasswake.BakeSound.Audio;

namespace Brasswake.BakeSound.Effects;

/// <summary>A mono sound in the making. Times are in seconds, frequencies in hertz; curves are functions of time.</summary>
internal sealed class Signal(float[] samples)
{
    private readonly float[] samples = samples;

    public static Signal Of(double seconds, Func<double, double> curve) =>
        new([.. Enumerable.Range(0, Recording.FramesIn(seconds)).Select(index => (float)curve(TimeOf(index)))]);

    public static Signal Silence(double seconds) => Of(seconds, _ => 0);

    public static Signal Noise(double seconds, Random random) => Of(seconds, _ => random.Between(-1, 1));

    /// <summary>An oscillator. Its wave is a function of the cycles gone by, and a sine unless given.</summary>
    public static Signal Tone(double seconds, Func<double, double> frequency, Func<double, double>? wave = null)
    {
        double cycles = 0;
        wave ??= phase => Math.Sin(Math.Tau * phase);
        return Of(seconds, time => wave(cycles += frequency(time) / Recording.SampleRate));
    }

    public Signal LowPass(double cutOff) => LowPass(_ => cutOff);

    public Signal LowPass(Func<double, double> cutOff)
    {
        var filter = new Filter();
        return Map((sample, time) => filter.Step(sample, cutOff(time)).Low);
    }

    public Signal BandPass(double centre, double resonance) => BandPass(_ => centre, resonance);

    public Signal BandPass(Func<double, double> centre, double resonance)
    {
        var filter = new Filter(resonance);
        return Map((sample, time) => filter.Step(sample, centre(time)).Band);
    }

    public Signal HighPass(double cutOff)
    {
        var filter = new Filter();
        return Map((sample, _) => filter.Step(sample, cutOff).High);
    }

    public Signal Shape(Func<double, double> envelope) => Map((sample, time) => sample * envelope(time));

    /// <summary>Rises over the attack, then falls to about a third in each <paramref name="decay"/>.</summary>
    public Signal Decay(double decay, double attack = 0.0005) =>
        Shape(time => Math.Min(1, time / attack) * Math.Exp(-time / decay)).FadeOut(TimeOf(samples.Length) / 4);

    public Signal FadeOut(double seconds) => Shape(time => Math.Min(1, (TimeOf(samples.Length) - time) / seconds));

    public Signal Times(Signal other) => new([.. samples.Zip(other.samples, (left, right) => left * right)]);

    /// <summary>Overloads the sound, as a blast does a microphone.</summary>
    public Signal Drive(double amount) => Normalised().Map((sample, _) => Math.Tanh(sample * amount));

    public Signal Normalised()
    {
        float peak = samples.Max(Math.Abs);
        return Map((sample, _) => sample / peak);
    }

    /// <summary>Mixes in a layer with its peak at <paramref name="level"/>, growing longer if need be.</summary>
    public Signal With(Signal layer, double level, double at = 0)
    {
        int start = Recording.FramesIn(at);
        float gain = (float)level / layer.samples.Max(Math.Abs);
        float[] mix = new float[Math.Max(samples.Length, start + layer.samples.Length)];
        samples.CopyTo(mix, 0);
        for (int index = 0; index < layer.samples.Length; index++)
        {
            mix[start + index] += layer.samples[index] * gain;
        }

        return new Signal(mix);
    }

    public Recording ToRecording() => new(HighPass(28).samples, 1);

    private static double TimeOf(int index) => (double)index / Recording.SampleRate;

    private Signal Map(Func<double, double, double> change) =>
        new([.. samples.Select((sample, index) => (float)change(sample, TimeOf(index)))]);
}
