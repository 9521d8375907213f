namespace Brasswake.BakeSound.Effects;

/// <summary>The raw materials that the effects are layered from.</summary>
internal static class Elements
{
    /// <summary>A curve that starts at one value and settles towards another.</summary>
    public static Func<double, double> Glide(double from, double to, double seconds) =>
        time => to + ((from - to) * Math.Exp(-time / seconds));

    public static Signal Crack(Random random, double decay) => Signal.Noise(decay * 8, random).HighPass(700).Decay(decay);

    public static Signal Thump(double frequency, double decay) =>
        Signal.Tone(decay * 7, Glide(frequency * 2.4, frequency, decay / 4)).Decay(decay);

    /// <summary>Noise that darkens and billows as it dies away.</summary>
    public static Signal Roar(Random random, double brightness, double decay, double attack = 0.002)
    {
        double seconds = decay * 5;
        Signal billows = Signal.Of(seconds, _ => 1).With(Signal.Noise(seconds, random).LowPass(14), 0.9);
        return Signal.Noise(seconds, random).LowPass(Glide(brightness, brightness / 14, decay * 0.6))
            .Times(billows).Decay(decay, attack);
    }

    /// <summary>Falling fragments or crackling flames, thinning out.</summary>
    public static Signal Debris(Random random, double seconds, double centre) =>
        Signal.Of(seconds, time => random.NextDouble() < 0.006 * (1 - (time / seconds)) ? random.Between(-1, 1) : 0)
            .BandPass(centre, 1.2).Decay(seconds / 2, 0.1);

    /// <summary>Struck metal, whose overtones are out of tune and die the sooner the higher they are.</summary>
    public static Signal Clang(double frequency, double decay)
    {
        double[] overtones = [1, 1.59, 2.14, 2.76, 3.92, 5.4];
        return overtones.Aggregate(Signal.Silence(0), (sum, ratio) =>
            sum.With(Signal.Tone(decay * 6, _ => frequency * ratio).Decay(decay / Math.Sqrt(ratio)), 1 / ratio));
    }

    public static Signal Splash(Random random, double decay) =>
        Signal.Noise(decay * 5, random).BandPass(Glide(900, 2600, decay), 0.6).LowPass(6000).Decay(decay, decay / 2);

    public static Signal Bubbles(Random random, double seconds, int count) => Scatter(random, seconds, count, () =>
    {
        double frequency = random.Between(160, 700);
        return Signal.Tone(0.15, time => frequency * (1 + (time * 7))).Decay(0.025, 0.003);
    });

    /// <summary>Many sounds at random times and strengths.</summary>
    public static Signal Scatter(Random random, double seconds, int count, Func<Signal> sound) =>
        Enumerable.Range(0, count).Aggregate(Signal.Silence(seconds), (sum, index) =>
            sum.With(sound(), random.Between(0.35, 1), (index + random.NextDouble()) * seconds / count));

    /// <summary>Adds the dull echoes that roll back over land and water.</summary>
    public static Signal Outdoors(this Signal sound, Random random, double seconds)
    {
        const int Echoes = 14;
        Signal distant = sound.LowPass(1100);
        return Enumerable.Range(1, Echoes).Aggregate(sound.Normalised(), (sum, echo) =>
            sum.With(distant, 0.24 * Math.Pow(0.8, echo), (echo - random.Between(0, 0.7)) * seconds / Echoes));
    }
}
