namespace Brasswake.BakeSound.Effects;

/// <summary>Aircraft flying past: the sound swells, drops in pitch as it goes by, and dulls with distance.</summary>
internal static class Engines
{
    private const double Seconds = 3.2;
    private const double Overhead = 1.35;

    /// <summary>Propeller engines, each a little out of step with the next, so that together they throb.</summary>
    public static Signal Propellers(Random random, int engines, double frequency) => FlyPast(Enumerable
        .Range(0, engines)
        .Aggregate(Rush(random, 900).Shape(_ => 0.08), (sum, engine) =>
            sum.With(Piston(random, Seconds, time => (frequency + (engine * 1.7)) * Doppler(time)), 1)));

    public static Signal Jet(Random random) => FlyPast(Rush(random, 1300)
        .With(Signal.Noise(Seconds, random).LowPass(260), 0.9)
        .With(Signal.Noise(Seconds, random).BandPass(time => 3100 * Doppler(time), 60), 0.35));

    /// <summary>The beat of the blades over the rough bark of the exhausts.</summary>
    public static Signal Piston(Random random, double seconds, Func<double, double> frequency)
    {
        static double Pulse(double cycles) => Math.Exp(-5 * (cycles % 1));

        Signal exhaust = Signal.Noise(seconds, random).BandPass(600, 0.7).Times(Signal.Tone(seconds, frequency, Pulse));
        return Signal.Silence(0)
            .With(Signal.Tone(seconds, time => frequency(time) * random.Between(0.85, 1.15), Pulse).HighPass(50), 1)
            .With(Signal.Tone(seconds, time => frequency(time) * 1.5, Pulse).HighPass(90), 0.45)
            .With(Signal.Tone(seconds, time => frequency(time) / 2, Pulse).HighPass(40), 0.3)
            .With(exhaust, 0.5)
            .Drive(2.4);
    }

    private static Signal Rush(Random random, double centre) =>
        Signal.Noise(Seconds, random).BandPass(time => centre * Doppler(time), 0.6).Normalised();

    private static Signal FlyPast(Signal engine) => engine
        .LowPass(time => 500 + (4200 * Nearness(time)))
        .Shape(time => Nearness(time) * Math.Min(1, time / 0.3))
        .FadeOut(0.7);

    private static double Nearness(double time) => 1 / (1 + Math.Pow((time - Overhead) / 0.85, 2));

    private static double Doppler(double time) => 1 - (0.13 * Math.Tanh((time - Overhead) / 0.55));
}
