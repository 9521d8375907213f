/*
 * Holds path data for what a soldier wears on his head, in units where the origin is the middle of
 * the head, the face looks towards positive x and up is negative y. Soldier.DrawHead fills Outline
 * in the headgear colour, strokes Seams in a darker shade of it and fills Badge in the uniform's
 * badge colour, in that order. A new kind needs only another static property, drawn to the same
 * origin.
 */
namespace Brasswake.Art.Troops.Soldiers;

/// <summary>
/// A helmet or hat in profile, about the middle of a head that faces right, with its band or folds and its badge.
/// </summary>
internal sealed record Headgear(string Outline, string Seams = "", string Badge = "")
{
    /// <summary>
    /// It starts with an absolute move, so it can be appended to another seam path without joining
    /// on to that path's last point.
    /// </summary>
    private const string ChinStrap = "M-0.6 -1L3 6.4";
    /// <summary>
    /// A small diamond near x = 5, on the front of the cap. After the first move its steps are
    /// relative, so changing that one point shifts the whole badge.
    /// </summary>
    private const string CapBadge = "M4.6 -6.6l1.2 1.3l-0.7 1.5l-1.2 -1.3Z";

    public static Headgear JapaneseHelmet { get; } = new(
        "M-8.4 1.4C-8.6 -12 6.6 -13 7.2 -3.6L8.8 -1.8Q0 -1.6 -8.4 1.4Z",
        ChinStrap,
        CapBadge);

    public static Headgear AmericanHelmet { get; } = new(
        "M-9 2.6C-9.6 -12.6 6.8 -13.4 7.4 -4L9.2 -2.2Q3 -2.6 0.6 -0.4Q-3 1.6 -9 2.6Z",
        "M-7.8 -2.4Q0 -5.4 7 -4.8" + ChinStrap);

    public static Headgear BritishHelmet { get; } = new(
        "M-11.4 -0.6L-7 -3.6C-6 -11 5.4 -11.8 7 -5L11.6 -2.8Q0 -1 -11.4 -0.6Z",
        "M-7 -3.6Q0 -3.4 7 -5" + ChinStrap);

    public static Headgear FlaredHelmet { get; } = new(
        "M-9.8 3.4L-7.8 -1C-8.6 -12.4 6.6 -12.6 7 -4.6L9.6 -2.6L2 -2.4L-0.6 1.8Z",
        "M-7.8 -1L-1.4 -1.6L1 -4" + ChinStrap,
        CapBadge);

    public static Headgear CrestedHelmet { get; } = new(
        "M-10.6 0.8L-7 -2.6Q-8 -7 -5.6 -8.6Q-5 -12 0 -12Q5 -12 5 -8.6Q6.6 -7 6.8 -4L10.6 -1.6Q0 -2.6 -10.6 0.8Z",
        "M-5.6 -8.2Q0 -11.6 5 -8.2M-7 -2.6L6.8 -4" + ChinStrap,
        CapBadge);

    public static Headgear SunHelmet { get; } = new(
        "M-12 2L-7 -3.6C-6.6 -13 5.4 -13.6 6.8 -5L11.6 -1.4Q0 -2.4 -12 2Z",
        "M-7 -3.8L6.8 -5M-6.4 -5.6L6.2 -6.8" + ChinStrap);

    public static Headgear SlouchHat { get; } = new(
        "M-13 -0.6L-6.6 -3.6L-5.6 -10.6Q-1 -9.4 4.6 -11.4L6.2 -4.6L13.4 -2.8Q0 -1.4 -13 -0.6Z",
        "M-6.4 -4L6.2 -4.8M-6.2 -5.4L6 -6.2" + ChinStrap);

    /// <summary>
    /// The badge here is a strip from x = -6.1 to 5.7, so the uniform's badge colour becomes a band
    /// round the crown instead of a small emblem.
    /// </summary>
    public static Headgear PeakedFeltHat { get; } = new(
        "M-12.4 -2L-6.4 -3.6Q-4.6 -10 -0.6 -13.6Q4 -10 6 -4.4L12.4 -3.6Q0 -1.2 -12.4 -2Z",
        "M-0.6 -13L0.6 -8" + ChinStrap,
        "M-6.1 -4.4L5.7 -5.2L5.2 -6.4L-5.7 -5.6Z");

    public static Headgear Turban { get; } = new(
        "M-7 3C-11 -4 -7 -11 0 -11.4C4 -14 9 -9 6.6 -3.4Q1 -2.4 -1 1.4Z",
        "M-7.6 0Q-1 -3 5.6 -9.6M-8 -4Q-3 -6 2 -11M-3 1.6Q1 -4 7 -6.4");

    public static Headgear FieldCap { get; } = new(
        "M-6.4 -2L-5 -9Q0 -10.6 4.6 -9.2L6 -3.8L10.6 -2L5 -2.2L-1 -1.6L-2 7L-6 6.4L-10 7.4Z",
        "M-6.2 -3L6 -4M-4.6 -1.6L-6 6",
        CapBadge);

    public static Headgear ChineseCap { get; } = new(
        "M-6.8 0L-6.8 -8.4Q0 -10.6 6.2 -9.6L6 -3.8L10.6 -1.8L5 -2.2Z",
        "M-6.8 -4.6L1 -5.2L6 -3.8",
        CapBadge);

    public static Headgear SideCap { get; } = new(
        "M-7.4 -1L-7 -8.6Q-1 -8.6 4.8 -11.4L7 -3.6Q0 -3.6 -7.4 -1Z",
        "M-7 -4.4Q1 -7 6 -5",
        CapBadge);

    /// <summary>
    /// The outline comes down to about y = 7 behind the face and covers the ear, which the head has
    /// already drawn at (-1.4, 1).
    /// </summary>
    public static Headgear FurCap { get; } = new(
        "M-8 5C-10.6 -12 4 -13 7.4 -8.4Q9 -4 6.4 -2.6L1.4 -2.4L1.4 7Q-2 9 -3.4 4.4Z",
        "M2.4 -9.6Q1 -6 1.4 -2.4M-7.8 -2.4L1.4 -3.6",
        CapBadge);

    public static Headgear PointedCap { get; } = new(
        "M-8 5L-6.8 -4Q-5 -9 -2 -11L-1 -15.6L1 -11Q5.6 -8.6 6.2 -4L9.6 -2L0 -1.8L-1.6 5Z",
        "M-6.8 -2.4L6.2 -4",
        CapBadge);

    /// <summary>
    /// The cloth covers a strip across the brow and a knot behind, so the hair that DrawHead paints
    /// beforehand stays visible above it.
    /// </summary>
    public static Headgear Headband { get; } = new(
        "M-6.4 -1.4L-11 2L-9 -2.2L-12 -4L-6.2 -4L5 -6L5.8 -3.2Z",
        "",
        "M3 -5.2h1.8v1.9h-1.8Z");
}
