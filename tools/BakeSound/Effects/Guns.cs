/*
 * Builds gunfire by layering short synthetic sounds, with With scaling each layer so that its own
 * peak lands on the given level. Shot is the round that Burst repeats for automatic guns, while
 * NavalGun is the single report that Salvo places at the times it is given. Random is drawn on
 * while layers are built, so adding or reordering one changes how the later ones come out.
 */
using static Brasswake.BakeSound.Effects.Elements;

namespace Brasswake.BakeSound.Effects;

/// <summary>Gunfire in the air, at sea and on land.</summary>
internal static class Guns
{
    /// <summary>Two bursts from a pair of guns that never quite keep time with each other.</summary>
    public static Signal Strafe(Random random, double roundsPerSecond, double calibre)
    {
        // At 10 rounds a second the second gun starts 0.02 s late but gains about 8 ms a round, so
        // it has caught up by about the third.
        Signal Pair(double seconds) => Burst(random, seconds, roundsPerSecond, calibre)
            .With(Burst(random, seconds, roundsPerSecond * 1.09, calibre * 0.85), 0.6, 0.02);

        return Pair(0.7).With(Pair(0.45), 0.9, 0.95).Outdoors(random, 0.4);
    }

    public static Signal Salvo(Random random, double size, params double[] shots) => shots
        .Aggregate(Signal.Silence(0), (sum, at) => sum.With(NavalGun(random, size), random.Between(0.75, 1), at))
        .Outdoors(random, size);

    public static Signal Torpedo(Random random) => Signal.Silence(0)
        .With(Thump(75, 0.09), 1)
        .With(Clang(170, 0.1), 0.4)
        .With(Signal.Noise(1, random).BandPass(Glide(3800, 1100, 0.3), 1.4).Decay(0.2, 0.02), 0.7)
        .With(Splash(random, 0.25), 0.5, 0.4)
        .With(Bubbles(random, 1.6, 50).FadeOut(1.2), 0.25, 0.5)
        .With(Signal.Tone(1.8, Glide(620, 470, 1)).Decay(0.6, 0.4), 0.05, 0.6);

    /// <summary>
    /// The whistle runs from 0.45 to 1.55 s, and its last 0.1 s fades just as the layer of landings
    /// begins at 1.45 s. Move these times together.
    /// </summary>
    public static Signal Bombardment(Random random) => Salvo(random, 1.1, 0, 0.16)
        .With(Signal.Noise(1.1, random).BandPass(Glide(2600, 700, 0.9), 22).Shape(time => time).FadeOut(0.1), 0.3, 0.45)
        .With(Scatter(random, 0.8, 4, () => Explosions.Blast(random, 0.9).LowPass(1000)), 0.8, 1.45);

    public static Signal GroundCombat(Random random) => Signal.Silence(0)
        .With(Scatter(random, 4.6, 34, () => Shot(random, random.Between(0.7, 1.3)).LowPass(random.Between(1500, 7000))), 0.7)
        .With(Scatter(random, 4, 4, () => Burst(random, random.Between(0.4, 0.9), random.Between(8, 11), 1).LowPass(3000)), 0.55)
        .With(Scatter(random, 3.4, 4, () => Explosions.Blast(random, random.Between(0.5, 0.9)).LowPass(1400)), 0.7)
        .With(Scatter(random, 3.5, 3, () => Signal.Noise(0.5, random).BandPass(Glide(4200, 1300, 0.2), 40).Decay(0.15)), 0.15)
        .Outdoors(random, 0.6)
        .FadeOut(2.8);

    public static Signal Flak(Random random) => Signal.Silence(0)
        .With(Scatter(random, 2.8, 11, () => Explosions.Blast(random, random.Between(0.25, 0.45)).LowPass(2200)), 1)
        .With(Burst(random, 1.2, 4.2, 2.4), 0.6, 0.05)
        .With(Burst(random, 1.2, 4.6, 2.1), 0.5, 1.5)
        .With(Debris(random, 3, 3200), 0.08, 0.3)
        .Outdoors(random, 0.6);

    private static Signal NavalGun(Random random, double size) => Signal.Silence(0)
        .With(Crack(random, 0.02), 0.9)
        .With(Explosions.Blast(random, size), 1)
        .With(Clang(150 / size, 0.08), 0.2)
        .Drive(1.6);

    /// <summary>
    /// A larger calibre is longer and duller: at 2.4 the noise lasts 0.48 s and is centred near 333
    /// Hz, against 0.2 s and 800 Hz at 1.
    /// </summary>
    private static Signal Shot(Random random, double calibre) => Signal.Silence(0)
        .With(Crack(random, 0.005 * calibre), 0.8)
        .With(Signal.Noise(0.2 * calibre, random).BandPass(800 / calibre, 0.8).Decay(0.025 * calibre), 1)
        .With(Thump(135 / Math.Sqrt(calibre), 0.018 * calibre), 0.55)
        .Drive(2.5);

    /// <summary>
    /// The count is cut to a whole number, so 1.2 s at 4.2 rounds a second gives 5 shots. The
    /// product must reach 1, as With cannot scale an empty layer. Each shot is late by at most 0.08
    /// of an interval, which keeps them in order.
    /// </summary>
    private static Signal Burst(Random random, double seconds, double roundsPerSecond, double calibre) => Enumerable
        .Range(0, (int)(seconds * roundsPerSecond))
        .Aggregate(Signal.Silence(0), (sum, round) =>
            sum.With(Shot(random, calibre), random.Between(0.75, 1), (round + random.Between(0, 0.08)) / roundsPerSecond));
}
