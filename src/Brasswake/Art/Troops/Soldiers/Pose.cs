/*
 * Gives the joint positions from which Soldier builds a figure, with height as negative y. The
 * parts must agree: hip and neck stay about 32 apart because the torso is a fixed outline, and
 * hands that hold the weapon must lie on the line set by Grip.
 */
using SkiaSharp;

namespace Brasswake.Art.Troops.Soldiers;

/// <summary>The joints of a soldier who faces right and would stand 100 high, with the ground at the origin.</summary>
internal sealed record Pose(SKPoint Hip, SKPoint Neck, Limb NearLeg, Limb? FarLeg, Limb NearArm, Limb FarArm, Grip Grip)
{
    /// <summary>
    /// The line from (-7, -49) at -19 degrees passes x = 10 at y = -54.9 and x = 34 at y = -63.1,
    /// which is where the two hands are.
    /// </summary>
    public static Pose Charging { get; } = new(
        new(0, -47), new(12, -77),
        new(new(20, -32), new(17, -6)), new(new(-10, -26), new(-31, -16), 75),
        new(new(-3, -62), new(10, -55)), new(new(22, -62), new(34, -63)),
        new(new(-7, -49), -19));

    public static Pose Advancing { get; } = new(
        new(0, -50), new(6, -81),
        new(new(-4, -27), new(-18, -8), 35), new(new(13, -29), new(17, -5), -8),
        new(new(-5, -64), new(8, -56)), new(new(15, -64), new(28, -66)),
        new(new(-7, -47), -29));

    public static Pose Kneeling { get; } = new(
        new(-7, -22), new(1, -53),
        new(new(8, -5), new(-15, -9), 85), new(new(18, -29), new(20, -5)),
        new(new(3, -38), new(16, -49)), new(new(18, -38), new(30, -51)),
        new(new(2, -49), -3));

    /// <summary>
    /// There is no far leg, since the horse would hide it. Only the near hand is on the weapon.
    /// </summary>
    public static Pose Riding { get; } = new(
        new(0, -72), new(9, -103),
        new(new(17, -59), new(10, -37), 10), null,
        new(new(21, -105), new(29, -118)), new(new(17, -88), new(29, -84)),
        new(new(28, -117), -48));
}
