using static Brasswake.BakeSound.Effects.Elements;

namespace Brasswake.BakeSound.Effects;

/// <summary>The interface, which sounds like the fittings of a ship's plotting room.</summary>
internal static class Instruments
{
    /// <summary>A heavy switch, pressed and let go.</summary>
    public static Signal Button(Random random) => Tap(random, 1500, 240).With(Tap(random, 2300, 380), 0.45, 0.055);

    /// <summary>A wooden marker set down on the chart.</summary>
    public static Signal Click(Random random) => Tap(random, 1100, 430).With(Thump(170, 0.016), 0.5);

    /// <summary>A small brass catch.</summary>
    public static Signal Select(Random random) => Tap(random, 3000, 880).With(Clang(1760, 0.035), 0.45, 0.004);

    /// <summary>Two strokes of the ship's bell.</summary>
    public static Signal End(Random random)
    {
        Signal stroke = Clang(784, 0.42).With(Clang(786.5, 0.36), 0.7).With(Crack(random, 0.002), 0.5).Normalised();
        return stroke.With(stroke, 0.9, 0.27);
    }

    private static Signal Tap(Random random, double brightness, double body) => Signal.Silence(0.1)
        .With(Signal.Noise(0.05, random).BandPass(brightness, 2).Decay(0.005), 1)
        .With(Clang(body, 0.014), 0.8);
}
