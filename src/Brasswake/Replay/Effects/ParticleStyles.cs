/*
 * Holds the looks and motion that effects name when they add particles; each style is made once
 * and shared, so a change shows wherever it is used. After the shape come the life in seconds, the
 * starting and ending size, and colours as alpha, red, green and blue. Particles draw on these
 * through ColourAt and SizeAt as they age. Static initializers run from top to bottom, so a style
 * must stay below any that it copies or reads, which would otherwise still be null.
 */
using Brasswake.Core.Forces;
using static Brasswake.Replay.Effects.ParticleShape;

namespace Brasswake.Replay.Effects;

/// <summary>Every kind of particle on the stage.</summary>
internal static class ParticleStyles
{
    public static ParticleStyle Flash { get; } =
        new(Glow, 0.16f, 0.45f, 0.7f, 0xFFFFFFF0, 0xA0FFE080, 0x00FFB040) { Layer = Layer.Light };

    /// <summary>
    /// Negative gravity makes it climb while the drag stops its outward rush: thrown at 0.9, it
    /// spreads about 0.2.
    /// </summary>
    public static ParticleStyle Fireball { get; } =
        new(Puff, 0.95f, 0.08f, 0.36f, 0xFFFFF0B0, 0xFFFFB838, 0xFFE8701C, 0xF0643A26, 0xD0383030, 0x80403C3C, 0x00484848)
        { Drag = 4.5f, Gravity = -0.7f };

    public static ParticleStyle HotCore { get; } =
        new(Puff, 0.5f, 0.08f, 0.22f, 0xFFFFFFFF, 0xFFFFFAB8, 0xC0FFD860, 0x00FFA030)
        { Drag = 4.5f, Gravity = -0.7f, Layer = Layer.Light };

    public static ParticleStyle Blaze { get; } =
        new(Puff, 0.42f, 0.09f, 0.16f, 0xFFFFF6B0, 0xFFFFB030, 0xD0F05A14, 0x00501E10) { Drag = 3, Gravity = -1.1f };

    /// <summary>
    /// Lies on the light layer so that the aircraft does not hide it, and has no gravity, so it
    /// trails where the engine was.
    /// </summary>
    public static ParticleStyle EngineFire { get; } =
        Blaze with { Life = 0.2f, StartSize = 0.06f, EndSize = 0.11f, Gravity = 0, Layer = Layer.Light };

    /// <summary>
    /// Its first colour is fully transparent, so it fades in, reaching its densest a fifth of the
    /// way through, at 0.38 seconds.
    /// </summary>
    public static ParticleStyle BlackSmoke { get; } =
        new(Puff, 1.9f, 0.1f, 0.44f, 0x00403430, 0xE03A3432, 0xC8464240, 0x98585554, 0x50686868, 0x00787878)
        { Drag = 1.2f, Gravity = -0.34f };

    public static ParticleStyle SmokeTrail { get; } =
        new(Puff, 0.95f, 0.06f, 0.22f, 0xE0603A24, 0xC8302C2C, 0x90464444, 0x48606060, 0x00707070) { Drag = 3 };

    public static ParticleStyle GunSmoke { get; } =
        new(Puff, 0.9f, 0.08f, 0.3f, 0xF0FFC880, 0xB8B8AC9C, 0x70B4B0AA, 0x30C0C0C0, 0x00C0C0C0) { Drag = 5, Gravity = -0.2f };

    public static ParticleStyle Exhaust { get; } =
        new(Puff, 1.3f, 0.03f, 0.17f, 0x70484848, 0x48787878, 0x20909090, 0x00A0A0A0) { Drag = 0.4f };

    public static ParticleStyle Dust { get; } =
        new(Puff, 1.4f, 0.1f, 0.4f, 0xF0786048, 0xC8948068, 0x78A89880, 0x00B0A490) { Drag = 4, Gravity = -0.15f };

    public static ParticleStyle FlakBurst { get; } =
        new(Puff, 1.3f, 0.04f, 0.19f, 0xFF50402C, 0xF02A2828, 0xD0343232, 0xA0424040, 0x68505050, 0x30585858, 0x00606060)
        { Drag = 7 };

    public static ParticleStyle Spark { get; } =
        new(Streak, 0.6f, 0.11f, 0.04f, 0xFFFFF8D0, 0xFFFFC050, 0x00FF6018) { Drag = 1.6f, Gravity = 2.2f };

    /// <summary>
    /// The repeated colour keeps it solid for two thirds of its life; the fade takes the last
    /// third.
    /// </summary>
    public static ParticleStyle Debris { get; } =
        new(Puff, 0.65f, 0.035f, 0.03f, 0xFF2C241C, 0xFF2C241C, 0xFF2C241C, 0x002C241C) { Gravity = 3.6f };

    public static ParticleStyle EarthSpout { get; } =
        new(Plume, 0.7f, 0.06f, 0.34f, 0xFF4A3826, 0xF05A4632, 0xA0786450, 0x00907C64);

    public static ParticleStyle Crater { get; } =
        new(Stain, 7, 0.22f, 0.24f, 0xD0806444, 0xC8947850, 0xB0947850, 0x00947850) { Layer = Layer.Surface };

    public static ParticleStyle WaterSpout { get; } =
        new(Plume, 1.1f, 0.03f, 0.27f, 0xFFFFFFFF, 0xFFFFFFFF, 0xC0EAF4F8, 0x00D0E4F0);

    public static ParticleStyle Spray { get; } =
        new(Puff, 0.9f, 0.05f, 0.18f, 0xE0FFFFFF, 0xA0F0F8FF, 0x00E0F0FF) { Drag = 2.5f, Gravity = 0.5f };

    public static ParticleStyle FoamRing { get; } =
        new(Ring, 1.5f, 0.08f, 0.55f, 0xF0FFFFFF, 0x90E8F6FA, 0x00D0ECF4) { Layer = Layer.Surface };

    public static ParticleStyle Froth { get; } =
        new(Ripple, 1.2f, 0.12f, 0.3f, 0xE0FFFFFF, 0xA0E8F6FA, 0x00D0ECF4) { Drag = 1.5f, Layer = Layer.Surface };

    /// <summary>
    /// With no drag it keeps its starting velocity, where Froth slows down.
    /// </summary>
    public static ParticleStyle Wash { get; } = Froth with { Drag = 0, Colours = [0xA0FFFFFF, 0x60E8F6FA, 0x00D0ECF4] };

    public static ParticleStyle Glint { get; } =
        new(Ripple, 1.3f, 0.08f, 0.2f, 0x00FFFFFF, 0x68E8F6FF, 0x40E8F6FF, 0x00E8F6FF) { Layer = Layer.Surface };

    public static ParticleStyle Breaker { get; } =
        new(Ripple, 1.5f, 0.14f, 0.34f, 0x00FFFFFF, 0xC0FFFFFF, 0x90FFFFFF, 0x00FFFFFF) { Layer = Layer.Surface };

    public static ParticleStyle Oil { get; } =
        new(Stain, 14, 0.7f, 1.5f, 0x80080C12, 0x90080C12, 0x70080C12, 0x00080C12) { Layer = Layer.Surface };

    /// <summary>
    /// The heavy drag holds it to the gun: it travels at most a twentieth of its starting speed.
    /// </summary>
    public static ParticleStyle MuzzleFlame { get; } =
        new(Flame, 0.14f, 0.2f, 0.38f, 0xFFFFFCE0, 0xFFFFD060, 0x90FF7A20) { Drag = 20 };

    /// <summary>
    /// Equal sizes keep its length constant, and without drag or gravity it flies straight.
    /// </summary>
    public static ParticleStyle JapaneseTracer { get; } =
        new(Streak, 0.42f, 0.24f, 0.24f, 0xFFFFE0B0, 0xFFFF9A58, 0xFFFF8048, 0x60FF7040);

    public static ParticleStyle AlliedTracer { get; } =
        JapaneseTracer with { Colours = [0xFFFFFFE8, 0xFFFFF0A0, 0xFFFFE070, 0x60FFD860] };

    /// <summary>
    /// Gravity bends its path into an arc: in 0.42 seconds at scale 1 it pulls the shell down by
    /// about 0.97.
    /// </summary>
    public static ParticleStyle JapaneseShell { get; } = JapaneseTracer with { StartSize = 0.4f, EndSize = 0.4f, Gravity = 11 };

    public static ParticleStyle AlliedShell { get; } = JapaneseShell with { Colours = AlliedTracer.Colours };

    /// <summary>
    /// Grows longer and denser to the end of its life, with no fade.
    /// </summary>
    public static ParticleStyle TorpedoTrack { get; } =
        new(Streak, 1, 0.2f, 0.9f, 0xA0FFFFFF, 0xC0FFFFFF) { Layer = Layer.Surface };

    /// <summary>
    /// A single colour is valid: ColourAt then blends it with itself.
    /// </summary>
    public static ParticleStyle FallingBomb { get; } = new(Bomb, 1, 0.12f, 0.08f, 0xFFB0B498) { Gravity = 4 };

    /// <summary>
    /// Eight colours make seven equal steps of half a second, so the cloud holds steady for 3
    /// seconds and fades in the last step.
    /// </summary>
    public static ParticleStyle Cumulus { get; } =
        new(Cloud, 3.5f, 3, 3.1f, 0xF0FFFFFF, 0xF0FFFFFF, 0xF0FFFFFF, 0xF0FFFFFF, 0xF0FFFFFF, 0xF0FFFFFF, 0xF0FFFFFF, 0x00FFFFFF);

    public static ParticleStyle CloudShadow { get; } = Cumulus with
    {
        Layer = Layer.Surface,
        Colours = [.. Cumulus.Colours.Select(colour => (colour >> 26 << 24) | 0x081420)],
    };

    /// <summary>
    /// Shrinks as it fades, from 16 wide to 9, where most bursts grow.
    /// </summary>
    public static ParticleStyle Glare { get; } =
        new(Glow, 0.7f, 16, 9, 0xFFFFFFFF, 0xC0FFF0D0, 0x50FFC080, 0x00FF9040) { Layer = Layer.Light };

    /// <summary>
    /// NuclearBlast multiplies by this drag to find the starting speed, so changing it alters the
    /// pace of the cloud but hardly its height.
    /// </summary>
    public static ParticleStyle Mushroom { get; } =
        new(Puff, 3, 0.2f, 0.6f, 0xFFFFFFF0, 0xFFFFE080, 0xFFFFA040, 0xFFD87A48, 0xFFA87C68, 0xF0948478, 0xC08C8680)
        { Drag = 2.1f };

    /// <summary>
    /// Swells fast and then slows: halfway through its life it is already 5.7 wide out of 6.5.
    /// </summary>
    public static ParticleStyle ShockWave { get; } = new(Ring, 1.5f, 0.3f, 6.5f, 0xF0FFFFFF, 0x80FFF4E0, 0x00FFFFFF);

    /// <summary>
    /// Any team but the Axis gets the Allied colours, here and in Shell, so a side's tracers and
    /// shells match.
    /// </summary>
    public static ParticleStyle Tracer(int team) => team == Teams.AXIS ? JapaneseTracer : AlliedTracer;

    public static ParticleStyle Shell(int team) => team == Teams.AXIS ? JapaneseShell : AlliedShell;
}
