/*
 * Draws each building from flat faces, given in grid coordinates (u, v, height) and projected to
 * the canvas by Grid.Point. Draw picks the method for the kind; the hut, house, factory and hangar
 * share Gabled, while the offices stack boxes and the yurt is drawn directly in canvas
 * coordinates. Walls, Panel and Roof all end in Face, which does the painting. Nothing sorts the
 * faces by depth, so each method must paint from back to front. Lengths and breadths are
 * half-extents, measured from the building's middle.
 */
using Brasswake.Core;
using SkiaSharp;

namespace Brasswake.Art.Terrain.Props;

/// <summary>Draws buildings on the slanting grid, standing on the origin, to the scale of a tree that is 100 high.</summary>
internal sealed class Architect(Pen pen, GameRandom random)
{
    /// <summary>
    /// Hut takes entry 2 and Yurt entry 0 by index, so reordering these recolours them.
    /// </summary>
    private static readonly SKColor[] Plasters = [new(0xFFE2D8C0), new(0xFFC9B79A), new(0xFFA98A68), new(0xFFD3CEC4)];
    private static readonly SKColor[] Tiles = [new(0xFF59626E), new(0xFF9A5A40), new(0xFF6E7078), new(0xFF7A6352)];
    private static readonly SKColor Brick = new(0xFFA0634A);
    private static readonly SKColor Thatch = new(0xFFBFA05E);
    private static readonly SKColor Iron = new(0xFF8A9088);
    private static readonly SKColor Glass = new(0xFF2B3742);

    /// <summary>
    /// A value outside the enum draws nothing.
    /// </summary>
    public void Draw(Building building)
    {
        switch (building)
        {
            case Building.Hut:
                Hut();
                break;
            case Building.House:
                House();
                break;
            case Building.Yurt:
                Yurt();
                break;
            case Building.Offices:
                Offices();
                break;
            case Building.Factory:
                Factory();
                break;
            case Building.Hangar:
                Hangar();
                break;
        }
    }

    private void Hut() => Gabled(random.NextFloat(17, 25), 13, 13, Plasters[2], Thatch);

    /// <summary>
    /// Each 15 of height makes room for one row of windows in Walls.
    /// </summary>
    private void House() =>
        Gabled(random.NextFloat(19, 27), 16, 15 * random.Next(1, 3), random.Pick(Plasters), random.Pick(Tiles));

    /// <summary>
    /// The ridge rises 0.8 of the half-breadth above the walls: a height of 15 and a breadth of 16
    /// put it at 27.8. The roof overhangs the walls by 3 on each side.
    /// </summary>
    private void Gabled(float length, float breadth, float height, SKColor wall, SKColor roof)
    {
        float ridge = height + (breadth * 0.8f);
        float end = length + 3;
        float eaves = breadth + 3;
        // The far slope goes first, because the walls and the near slope must cover it.
        Face(roof.Lit(0.18f), (-end, 0, ridge), (end, 0, ridge), (end, -eaves, height - 1), (-end, -eaves, height - 1));
        Walls(length, breadth, height, wall);
        // The gable stops 1 below the ridge so that the near slope, painted next, overlaps its
        // edge.
        Face(wall.Shaded(0.42f), (length, -breadth, height), (length, breadth, height), (length, 0, ridge - 1));
        Face(roof, (-end, 0, ridge), (end, 0, ridge), (end, eaves, height - 1), (-end, eaves, height - 1));
        // Lines from ridge to eaves, 3.5 apart and each of a random shade, give the roof its
        // texture.
        for (float u = -end + 2; u < end; u += 3.5f)
        {
            pen.Line(Grid.Point(u, 0, ridge), Grid.Point(u, eaves, height - 1), roof.Shaded(random.NextFloat(0.08f, 0.28f)), 1);
        }

        pen.Line(Grid.Point(-end, 0, ridge), Grid.Point(end, 0, ridge), roof.Lit(0.35f), 1.8f);
    }

    private void Offices()
    {
        float length = random.NextFloat(20, 27);
        float breadth = random.NextFloat(17, 24);
        float height = 15 * random.Next(2, 6);
        SKColor wall = random.Pick([.. Plasters, Brick]);
        Walls(length, breadth, height, wall);
        Roof(length, breadth, height, wall.Lit(0.25f));
        // A second roof, 2.5 smaller on each side and at the same height, leaves the lighter one
        // showing as a rim.
        Roof(length - 2.5f, breadth - 2.5f, height, random.Pick(Tiles).Mix(Iron, 0.6f));
        using SKAutoCanvasRestore stairhead = pen.At(Grid.Point(-length / 3, 0, height));
        // The origin now lies on the roof, so this box stands there; at 8 high it is too low for
        // windows.
        Walls(6, 5, 8, wall);
        Roof(6, 5, 8, wall.Lit(0.2f));
    }

    private void Factory()
    {
        // The chimney stands behind the hall, whose half-breadth is 17, so it is painted first and
        // the hall hides its foot. The block ends before Gabled so that the hall returns to the
        // old origin.
        using (pen.At(Grid.Point(-8, -22)))
        {
            pen.Solid("M-5 0L-3 -92H3L5 0Z", Brick, 2.4f);
            pen.Oval(new(0, -92), 3.2f, 1.5f, Colours.Ink);
        }

        Gabled(28, 17, 30, Brick, Iron);
    }

    private void Hangar()
    {
        Gabled(42, 28, 14, Iron.Lit(0.2f), new SKColor(0xFF6F7A62));
        // Painted last to cover the windows of the end wall. It rises 2 above the walls into the
        // gable, which is still about 19 high at v = 21, so its corners stay inside.
        Panel(Glass.Shaded(0.5f), (42, -21), (42, 21), 0, 16);
    }

    private void Yurt()
    {
        SKColor felt = Plasters[0].Lit(0.3f);
        pen.Solid("M-22 -13V0A22 11 0 0 0 22 0V-13Z", felt.Shaded(0.1f), 5);
        // The roof overlaps the top of the wall and so has to follow it.
        pen.Solid("M-23 -13A23 11 0 0 0 23 -13Q14 -25 0 -29Q-14 -25 -23 -13Z", felt, 4);
        pen.Fill("M-11 9.4V-2L-3 -1V11Z", Brick);
        pen.Oval(new(0, -24), 4, 2, Brick.Shaded(0.4f));
    }

    /// <summary>
    /// Paints just the two sides that face the viewer, at v = breadth and u = length, the second
    /// much darker as the side away from the light.
    /// </summary>
    private void Walls(float length, float breadth, float height, SKColor wall)
    {
        Panel(wall.Shaded(0.06f), (-length, breadth), (length, breadth), 0, height);
        Panel(wall.Shaded(0.42f), (length, breadth), (length, -breadth), 0, height);
        // A window is 7 high and needs more than 1 of wall above it: a height of 13 holds one row,
        // 30 holds two, and 12 or less none.
        for (float sill = 4; sill + 8 < height; sill += 15)
        {
            // Windows are 4 wide and stop more than 2 short of the corner: a length of 20 puts
            // them at -16, -7, 2 and 11.
            for (float u = -length + 4; u < length - 6; u += 9)
            {
                Panel(Glass, (u, breadth), (u + 4, breadth), sill, sill + 7);
            }

            for (float v = -breadth + 4; v < breadth - 6; v += 9)
            {
                Panel(Glass, (length, v), (length, v + 4), sill, sill + 7);
            }
        }
    }

    /// <summary>
    /// The top corners run back the opposite way, which keeps the outline from crossing itself.
    /// </summary>
    private void Panel(SKColor colour, (float U, float V) from, (float U, float V) to, float foot, float top) =>
        Face(colour, (from.U, from.V, foot), (to.U, to.V, foot), (to.U, to.V, top), (from.U, from.V, top));

    private void Roof(float u, float v, float height, SKColor colour) =>
        Face(colour, (-u, -v, height), (u, -v, height), (u, v, height), (-u, v, height));

    /// <summary>
    /// Corners must follow one another around the face. The edge is stroked after the fill, or the
    /// fill would cover its inner half.
    /// </summary>
    private void Face(SKColor colour, params (float U, float V, float Height)[] corners)
    {
        using SKPath face = Outlines.Polygon(corners.Select(corner => Grid.Point(corner.U, corner.V, corner.Height)));
        pen.Fill(face, colour);
        pen.Stroke(face, colour.Shaded(0.45f).Faded(0.6f), 0.7f);
    }
}
