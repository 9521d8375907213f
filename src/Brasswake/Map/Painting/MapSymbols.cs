/*
 * Paints the two kinds of symbol that mark a place, from outlines parsed once and shared by every
 * call. Each method moves and scales the canvas to the symbol's own small grid, strokes the plate,
 * fills it and then lays the emblem on top; the canvas is restored when the method ends. A team
 * other than the Allied one gets the Japanese shapes.
 */
using Brasswake.Art;
using Brasswake.Core.Forces;
using SkiaSharp;

namespace Brasswake.Map.Painting;

/// <summary>Owner icons and force badges. Allied ones are round and Japanese ones square, for eyes that miss colour.</summary>
internal static class MapSymbols
{
    // Icons are drawn around the origin with a radius of 10, and badges in a box of 21 by 16.
    private const float IconRadius = 10;
    /// <summary>
    /// The plates run from 1 to 20 across and from 1 to 15 down; an outline 2 wide adds 1 on each
    /// side, which just fills this box.
    /// </summary>
    private const float BadgeWidth = 21;
    private const float BadgeHeight = 16;
    private const float IconOutline = 2.6f;
    private const float BadgeOutline = 2;

    private static readonly SKPath Roundel = Outlines.Parse("M-10 0A10 10 0 1 0 10 0A10 10 0 1 0-10 0Z");
    /// <summary>
    /// With a radius of 8.5 on a plate of 10, it leaves a white rim 1.5 wide.
    /// </summary>
    private static readonly SKPath RoundelField = Outlines.Parse("M-8.5 0A8.5 8.5 0 1 0 8.5 0A8.5 8.5 0 1 0-8.5 0Z");
    private static readonly SKPath Star =
        Outlines.Parse("M0-7.6L1.7-2.35H7.2L2.76.9L4.47 6.15L0 2.9L-4.47 6.15L-2.76.9L-7.2-2.35H-1.7Z");

    private static readonly SKPath Flag = Outlines.Parse("M-9.2-8.4H9.2V8.4H-9.2Z");
    private static readonly SKPath Sun = Outlines.Parse("M-5.6 0A5.6 5.6 0 1 0 5.6 0A5.6 5.6 0 1 0-5.6 0Z");

    private static readonly SKPath RoundPlate = Outlines.Parse("M6 1H15Q20 1 20 6V10Q20 15 15 15H6Q1 15 1 10V6Q1 1 6 1Z");
    private static readonly SKPath SquarePlate = Outlines.Parse("M1 1H20V15H1Z");

    private static readonly SKPath Tank =
        Outlines.Parse("M3.6 8.6H17.2L16.6 10.8L15 12.2H5.8L4.2 10.8ZM6.4 7.9L7.2 4.6H11.8L12.3 5.4H17.8V6.6H12.8L13.1 7.9Z");

    private static readonly SKPath Aircraft = Outlines.Parse(
        "M10.5 2.4L11.5 3.8V5.6L17 6.8V8.4H11.4L11.1 11.4L13.4 12.3V13.4H7.6V12.3L9.9 11.4L9.6 8.4H4V6.8L9.5 5.6V3.8Z");

    private static readonly SKPath Warship =
        Outlines.Parse("M2.8 9H18.4L16 12.2H4.4ZM5.6 8.4V6.8H7.6V4.8H9.4V6.6H10.4V3H11.6V5H13V6.8H15V8.4Z");

    public static void PaintIcon(Pen pen, int team, SKPoint centre, float radius)
    {
        using SKAutoCanvasRestore frame = pen.At(centre, radius / IconRadius);
        SKPath plate = team == Teams.ALLIED ? Roundel : Flag;
        // Stroked before the fill, which then hides the inner half: 1.3 of the 2.6 units stay
        // visible outside the plate.
        pen.Stroke(plate, SideColours.Outline, IconOutline);
        pen.Fill(plate, SideColours.White);
        pen.Fill(team == Teams.ALLIED ? RoundelField : Sun, SideColours.Of(team).Emblem);
        if (team == Teams.ALLIED)
        {
            pen.Fill(Star, SideColours.White);
        }
    }

    public static void PaintBadge(Pen pen, int team, ForceIcons force, SKRect box)
    {
        using SKAutoCanvasRestore frame = pen.At(box.Location);
        // Must follow the move to the box's corner, or that offset would be scaled too. Width and
        // height scale apart, so a box of other proportions stretches the badge.
        pen.Canvas.Scale(box.Width / BadgeWidth, box.Height / BadgeHeight);
        SKPath plate = team == Teams.ALLIED ? RoundPlate : SquarePlate;
        pen.Stroke(plate, SideColours.Outline, BadgeOutline);
        pen.Fill(plate, SideColours.Of(team).Badge);
        // Expects a single force: a combination of flags would fall through to the warship.
        pen.Fill(force switch { ForceIcons.Army => Tank, ForceIcons.Air => Aircraft, _ => Warship }, SideColours.White);
    }
}
