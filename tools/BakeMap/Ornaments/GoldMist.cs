/*
 * Paints four banks of gilded mist from a fixed table. For each bank, Draw has Shape merge the
 * bands into one outline, then fills it, strokes its rim and has Sprinkle scatter flakes inside.
 * The order matters, as each step paints over the one before. Bands are given in map units, which
 * grow upwards, and Sheet.At turns them into dots.
 */
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using SkiaSharp;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>The bands of gilded mist that drift in from the edges of a painted screen, where no campaign reaches.</summary>
internal static class GoldMist
{
    private const float BandHeight = 0.42f;
    private static readonly Colour Gold = Colour.Hex(0xCDB073);
    private static readonly Colour PaleGold = Colour.Hex(0xE6D5A6);
    private static readonly Colour Rim = Colour.Hex(0x9A7838);

    // Each bank is its top in map units and the left and right ends of its bands, from the top down.
    private static readonly (float Top, (float Left, float Right)[] Bands)[] Banks =
    [
        (11.1f, [(-17, -9.4f), (-17, -12.2f), (-17, -10.9f), (-17, -14), (-17, -13)]),
        (11.2f, [(8.6f, 17), (12.4f, 17), (10.8f, 17)]),
        (-8.8f, [(-17, -13.2f), (-17, -14.2f), (-17, -11), (-17, -12.4f), (-17, -8.8f)]),
        (-8.9f, [(13, 17), (14.1f, 17), (10.6f, 17), (12, 17), (8.2f, 17)]),
    ];

    public static void Draw(SKCanvas canvas)
    {
        using var sheen = SKShader.CreateLinearGradient(
            SKPoint.Empty, new SKPoint(700, 260), [Gold.ToSkia(0.94f), PaleGold.ToSkia(0.94f)], SKShaderTileMode.Mirror);
        using var leaf = new SKPaint { Shader = sheen, IsAntialias = true };
        foreach ((float top, (float, float)[] bands) in Banks)
        {
            using SKPath bank = Shape(top, bands);
            canvas.DrawPath(bank, leaf);
            canvas.Stroke([bank], Rim.ToSkia(0.8f), 4);
            Sprinkle(canvas, bank);
        }
    }

    // Even bands reach out with a round tip; odd ones are the round hollows between them.
    private static SKPath Shape(float top, (float Left, float Right)[] bands)
    {
        // Half a band's height in dots, so that a tip is a full half circle.
        const float Radius = BandHeight * Sheet.DotsPerUnit / 2;
        var bank = new SKPath();
        foreach ((int index, (float left, float right)) in bands.Index())
        {
            // Each band starts where the one above ends: in the bank with its top at 11.1, the
            // band at index 2 runs from 10.26 down to 9.84.
            SKPoint from = Sheet.At(left, top - (index * BandHeight));
            SKPoint to = Sheet.At(right, top - ((index + 1) * BandHeight));
            // The extra half dot above and below makes neighbours overlap, so the union leaves no
            // seam or inner rim between them.
            var box = new SKRect(from.X, from.Y - 0.5f, to.X, to.Y + 0.5f);
            using var band = new SKPath();
            // A horizontal radius of 0 leaves an odd band with square corners, ready for the
            // circles to be cut out of its ends.
            band.AddRoundRect(box, index % 2 == 0 ? Radius : 0, Radius);
            if (index % 2 == 1)
            {
                using var hollows = new SKPath();
                hollows.AddCircle(box.Left - 1, box.MidY, Radius);
                hollows.AddCircle(box.Right + 1, box.MidY, Radius);
                band.Op(hollows, SKPathOp.Difference, band);
            }

            bank.Op(band, SKPathOp.Union, bank);
        }

        return bank;
    }

    private static void Sprinkle(SKCanvas canvas, SKPath bank)
    {
        const int Flakes = 1500;
        using SKPaint flake = Paints.Fill(Rim.ToSkia(0.22f));
        SKRect bounds = bank.Bounds;
        for (int index = 0; index < Flakes; index++)
        {
            // Grains of -1 and 1 would fall on the opposite edges of the bounds, and 0 in the
            // middle.
            float x = bounds.MidX + (Noise.Grain(index, 1) * bounds.Width / 2);
            float y = bounds.MidY + (Noise.Grain(index, 2) * bounds.Height / 2);
            // The sixth power drops the sign and keeps large flakes rare: a grain of 0.5 gives
            // about 2.1 dots, and a grain of 1 gives 11.
            float size = 2 + (9 * MathF.Pow(Noise.Grain(index, 3), 6));
            // Only the flake's top left corner is tested, so a flake may overhang the rim by up to
            // its own size.
            if (bank.Contains(x, y))
            {
                canvas.DrawRect(x, y, size, size, flake);
            }
        }
    }
}
