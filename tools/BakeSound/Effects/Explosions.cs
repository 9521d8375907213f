using static Brasswake.BakeSound.Effects.Elements;

namespace Brasswake.BakeSound.Effects;

/// <summary>Bombs, crashes and the end of a ship.</summary>
internal static class Explosions
{
    /// <summary>How long a bomb takes to fall in the replay, which starts its sound as it is released.</summary>
    private const double FallingTime = 0.6;

    /// <summary>Puts the whistle of a falling bomb before its burst.</summary>
    public static Signal Dropped(this Signal burst, Random random)
    {
        Signal whistle = Signal.Noise(FallingTime, random).BandPass(Glide(random.Between(1900, 2400), 700, 0.8), 30);
        return Signal.Silence(0).With(whistle.Shape(time => time / FallingTime), 0.22).With(burst, 1, FallingTime);
    }

    /// <summary>An explosion; one of size 1 is an ordinary bomb.</summary>
    public static Signal Blast(Random random, double size) => Signal.Silence(0)
        .With(Crack(random, 0.012 * size), 0.55)
        .With(Thump(58 / Math.Sqrt(size), 0.12 * size), 0.6)
        .With(Roar(random, 4200, 0.2 * size), 1)
        .With(Roar(random, 900, 0.42 * size, 0.05), 0.55)
        .Drive(2.2);

    public static Signal Bomb(Random random, double size) => Blast(random, size)
        .With(Debris(random, 1.3 * size, random.Between(1600, 3000)), 0.13, 0.2)
        .Outdoors(random, 0.7);

    public static Signal Kamikaze(Random random) => Blast(random, 1.3)
        .With(Engines.Piston(random, 0.25, Glide(190, 90, 0.2)).FadeOut(0.2), 0.5)
        .With(Clang(210, 0.3), 0.45, 0.02)
        .With(Blast(random, 1), 0.7, 0.38)
        .With(Scatter(random, 1.3, 9, () => Clang(random.Between(500, 1500), 0.05)), 0.1, 0.4)
        .With(Debris(random, 2.6, 2400), 0.16, 0.3)
        .Outdoors(random, 0.8);

    public static Signal Nuclear(Random random) => Blast(random, 2.6)
        .With(Thump(30, 0.9), 0.6)
        .With(Roar(random, 2400, 1.5, 0.9), 1, 0.3)
        .With(Roar(random, 700, 1.7, 1.5), 0.8, 0.6)
        .With(Signal.Noise(6, random).BandPass(Glide(1500, 300, 2), 2).Decay(1.6, 1.4), 0.2, 0.7)
        .Drive(1.8)
        .Outdoors(random, 1.5);

    public static Signal Sinking(Random random) => Blast(random, 1.3).LowPass(1500)
        .With(Groan(random, 84, 52), 0.45, 0.5)
        .With(Groan(random, 131, 97), 0.25, 1.3)
        .With(Clang(120, 0.4), 0.25, 1.1)
        .With(Splash(random, 0.8), 0.3, 0.5)
        .With(Bubbles(random, 3, 70).FadeOut(2), 0.18, 1.5)
        .Outdoors(random, 0.6);

    /// <summary>Plates giving way: a slipping rasp that rings in the hull.</summary>
    private static Signal Groan(Random random, double from, double to)
    {
        Func<double, double> pitch = Glide(from, to, 1);
        Signal rasp = Signal.Tone(2.2, time => pitch(time) * random.Between(0.4, 1.6), cycles => (cycles % 1) - 0.5);
        return Signal.Silence(0).With(rasp.BandPass(310, 9), 1).With(rasp.BandPass(740, 12), 0.6).Decay(1.2, 0.5);
    }
}
