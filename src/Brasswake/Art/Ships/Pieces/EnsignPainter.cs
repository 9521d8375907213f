/*
 * Works in shares of the cloth, with X from 0 at the hoist to 1 at the fly and Y from 0 at the top
 * to 1 at the bottom. Paint lays a white ground and then coloured shapes over it, and Point bends
 * each shape into the same wave.
 */
using System.Numerics;
using Brasswake.Art.Modelling;
using Brasswake.Art.Ships.Design;
using SkiaSharp;

namespace Brasswake.Art.Ships.Pieces;

/// <summary>Paints an ensign streaming aft from the top of its hoist, as simply as its few pixels need.</summary>
internal sealed class EnsignPainter(Easel easel, Vector3 hoist, float height)
{
    private static readonly SKColor Blue = new(0xFF243F82);

    public static SKColor Red { get; } = new(0xFFCB2A30);

    public static SKColor White { get; } = new(0xFFF0EEE6);

    public void Paint(Ensign ensign)
    {
        // This white shows through as the pale stripes and bands, and is all that an ensign
        // without a case gets.
        Patch(0, 1, 0, 1, White);
        switch (ensign)
        {
            case Ensign.Japanese:
                PaintRisingSun();
                break;
            case Ensign.American:
                PaintStarsAndStripes();
                break;
            case Ensign.British:
                Patch(0, 0.45f, 0, 0.42f, Blue);
                Patch(0, 1, 0.42f, 0.58f, Red);
                Patch(0.45f, 0.55f, 0, 1, Red);
                break;
            case Ensign.Dutch:
                Patch(0, 1, 0, 1 / 3f, Red);
                Patch(0, 1, 2 / 3f, 1, Blue);
                break;
            case Ensign.Soviet:
                Patch(0, 1, 0.8f, 1, Blue.Lit(0.3f));
                Patch(0.16f, 0.38f, 0.25f, 0.55f, Red);
                Patch(0.6f, 0.82f, 0.25f, 0.55f, Red);
                break;
        }
    }

    private void PaintStarsAndStripes()
    {
        // A float, so that the divisions below keep their fractions. Stripes 0, 2, 4 and 6 are
        // red.
        const float Stripes = 7;
        for (int stripe = 0; stripe < Stripes; stripe += 2)
        {
            Patch(0, 1, stripe / Stripes, (stripe + 1) / Stripes, Red);
        }

        // Laid last, to cover the hoist end of the top four stripes.
        Patch(0, 0.42f, 0, 4 / Stripes, Blue);
    }

    private void PaintRisingSun()
    {
        var sun = new Vector2(0.42f, 0.5f);
        // The cloth is 1.6 times as long as it is high, so 0.17 across (0.27 of the height) looks
        // nearly round beside 0.26 down.
        easel.Fill(Steps.Round(12).Select(point => Point(sun + (point * new Vector2(0.17f, 0.26f)))), Red);
        foreach (Vector2[] ray in Steps.Round(16).Chunk(2))
        {
            // A ray can overshoot the cloth, as 0.42 + 0.65 = 1.07 does at the fly, so its ends
            // are clamped to the edge.
            IEnumerable<Vector2> ends = ray.Select(edge => Vector2.Clamp(sun + (0.65f * edge), Vector2.Zero, Vector2.One));
            easel.Fill(ends.Append(sun).Select(Point), Red);
        }
    }

    /// <summary>
    /// Runs along the top and back along the bottom so that the outline doesn't cross itself; the
    /// steps between let both edges follow the wave.
    /// </summary>
    private void Patch(float left, float right, float top, float bottom, SKColor colour) => easel.Fill(
        Steps.Between(left, right, 6).Select(along => Point(new Vector2(along, top)))
            .Concat(Steps.Between(right, left, 6).Select(along => Point(new Vector2(along, bottom)))),
        colour);

    private Vector3 Point(Vector2 cloth) =>
        hoist - (height * new Vector3(1.6f * cloth.X, 0, cloth.Y + (0.08f * MathF.Sin(6 * cloth.X)) + (0.15f * cloth.X)));
}
