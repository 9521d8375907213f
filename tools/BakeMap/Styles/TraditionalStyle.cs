/*
 * Prints a tinted chart inside a plain paper margin, ages the two together, then engraves lines,
 * names, ornaments and a ruled border on top. ColourAt runs on many threads and sends each pixel
 * through Chart, which lays Land and a coastline over Sea, and then through Age. Decorate follows
 * once the pixels are finished. Shore distances are measured in nibs, and multiplying by Nib over
 * DotsPerPixel turns them into pixels wherever a line needs an even width on screen.
 */
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using Brasswake.BakeMap.Ornaments;
using Brasswake.BakeMap.Sources;
using SkiaSharp;

namespace Brasswake.BakeMap.Styles;

/// <summary>An engraved sea chart of the period, tinted and a little aged, lying on a dark table.</summary>
internal sealed class TraditionalStyle(Fonts fonts) : MapStyle
{
    // Distances in dots from the edge of the sheet.
    private const float PaperEdge = 24;
    /// <summary>
    /// Here the chart stops and the margin begins. ColourAt, the clip and the border must agree on
    /// it.
    /// </summary>
    private const float NeatLine = 168;

    /// <summary>
    /// Used down the sheet as well as across it, so the folds make squares.
    /// </summary>
    private const float FoldSpacing = Sheet.Width / 4f;

    private static readonly Colour Paper = Colour.Hex(0xF0E5C8);
    private static readonly Colour Ink = Colour.Hex(0x43321F);
    private static readonly Colour SeaInk = Colour.Hex(0x3A6470);
    private static readonly Colour RedInk = Colour.Hex(0xA04430);
    private static readonly Colour OpenSea = Colour.Hex(0xDCE1CE);
    private static readonly Colour Shelf = Colour.Hex(0x93BCBC);
    private static readonly Colour Sepia = Colour.Hex(0x8C7C64);
    private static readonly Colour Ochre = Colour.Hex(0xE8BE80);
    private static readonly Ramp LandByHeight = new(
        (0, 0xE9E0B4), (400, 0xEEDFB0), (1400, 0xE7D0A0), (3500, 0xDCC196), (6000, 0xE9DCC0));

    /// <summary>
    /// The tints add up towards the shore: water shallower than 200 metres takes all three, and
    /// water deeper than 4000 takes none.
    /// </summary>
    private static readonly (float Metres, float Tint)[] DepthContours = [(200, 0.17f), (2000, 0.13f), (4000, 0.09f)];
    /// <summary>
    /// Level + 1 of these are used, so a level above 3 would make AsSpan throw unless more are
    /// added.
    /// </summary>
    private static readonly float[] WaterLines = [3.6f, 7.6f, 12.6f, 19];

    public override string Name => "traditional";

    public override SKColor Surround => new(0x2B, 0x21, 0x18);

    protected override Colour ColourAt(in Spot spot, Terrain terrain)
    {
        Sheet sheet = terrain.Sheet;
        Colour print = Sheet.DistanceToEdge(spot.Dot) < NeatLine ? Paper : Chart(spot, sheet);
        // Ageing comes after the choice of margin or chart, so stains and folds run across the
        // neat line unbroken.
        return Age(print, spot.Dot, sheet);
    }

    protected override void Decorate(SKCanvas canvas, Terrain terrain)
    {
        canvas.Save();
        canvas.ClipRect(Sheet.Inset(NeatLine));
        Engrave(canvas, terrain.Waterside, terrain.Sheet.Nib);
        WriteNames(canvas);
        var rose = new CompassRose(canvas, fonts, Ink, Paper, RedInk);
        rose.Draw(new GeoPoint(11, -137), 430);
        rose.Draw(new GeoPoint(-27, 86), 330);
        new Cartouche(canvas, fonts, Ink, Paper).Draw(Sheet.At(8.3, -9.55));
        // The border lies outside the clip, so the clip has to go first.
        canvas.Restore();
        DrawBorder(canvas);
    }

    private static Colour Chart(in Spot spot, Sheet sheet)
    {
        // Finer levels get a heavier coastline: level 0 is 1 pixel wide at 0.68 opacity, level 3
        // is 1.39 wide at 0.89.
        float coast = Ease.Line((spot.Shore * sheet.Nib / sheet.DotsPerPixel) - 0.3f, 1 + (0.13f * sheet.Level));
        return Sea(spot, sheet).Mix(Land(spot), spot.Land).Mix(Ink, (0.68f + (0.07f * sheet.Level)) * coast);
    }

    private static Colour Sea(in Spot spot, Sheet sheet)
    {
        float inshore = (0.25f * Ease.Fade(spot.Offshore, 8)) + (0.5f * spot.Landmass);
        Colour sea = OpenSea.Mix(Shelf, inshore) * (1 + (0.035f * spot.FloorLight));
        // Contour lines are held back near the coast, where the water lining is drawn.
        float clearOfCoast = Ease.Between(12, 30, spot.Offshore);
        foreach ((float metres, float tint) in DepthContours)
        {
            // Dividing the difference in depth by the slope estimates the distance to the contour
            // in pixels, so its line is equally wide on steep and gentle floors. At a depth of 230
            // and a slope of 15, the 200 metre contour is about 2 pixels away. The 0.01 avoids
            // dividing by zero on a flat floor.
            float pixelsDeeper = (spot.Depth - metres) / (spot.Slope + 0.01f);
            // Tints the shallower side, with an edge two pixels soft.
            sea = sea.Mix(Shelf, tint * Ease.Between(1, -1, pixelsDeeper));
            sea = sea.Mix(SeaInk, 0.13f * clearOfCoast * Ease.Line(pixelsDeeper, 0.9f));
        }

        return sea.Mix(SeaInk, WaterLining(spot.Offshore, sheet) * (0.6f + (0.55f * Ease.Between(0, 0.08f, spot.Landmass))));
    }

    // The coarser levels have room for fewer lines, further apart.
    private static float WaterLining(float offshore, Sheet sheet)
    {
        float pixels = offshore * sheet.Nib / sheet.DotsPerPixel;
        float opacity = 0;
        float spread = 0.7f + (0.1f * sheet.Level);
        foreach (float line in WaterLines.AsSpan(0, sheet.Level + 1))
        {
            // Lines further out are fainter. Level 0 draws one, 2.5 pixels offshore; level 3 draws
            // four, at 3.6 to 19 pixels.
            opacity += 0.5f * Ease.Fade(line, 9 + (2 * sheet.Level)) * Ease.Line(pixels - (line * spread), 0.9f);
        }

        return opacity;
    }

    private static Colour Land(in Spot spot) => LandByHeight[spot.Height]
        .Glaze(Ochre, 0.34f * Ease.Fade(-spot.Offshore, 6))
        .Glaze(Sepia, -0.9f * spot.LandLight)
        .Mix(Colour.Hex(0xFCF3D8), 0.6f * spot.LandLight)
        .Mix(OpenSea.Mix(Shelf, 0.7f), spot.Lake);

    private static Colour Age(Colour print, SKPoint dot, Sheet sheet)
    {
        float stain = Noise.Clouds(dot.X, dot.Y, 620, 5);
        // With no stain the browning is 0.05 in the middle of the sheet and rises to 0.35 at its
        // edge.
        float browning = 0.05f + (0.1f * stain) + ((0.3f + (0.25f * stain)) * Ease.Fade(Sheet.DistanceToEdge(dot), 260));
        float grain = Noise.Clouds(dot.X, dot.Y, 2.6f * sheet.DotsPerPixel, 2);
        float folds = Fold(dot.X, sheet) + Fold(dot.Y, sheet);
        return print.Glaze(Colour.Hex(0xDDB880), browning) * (1 + (0.024f * grain) + ((0.035f + (0.03f * stain)) * folds));
    }

    // A crease is lit on one side and shaded on the other.
    private static float Fold(float position, Sheet sheet)
    {
        // Gives the signed distance to the nearest fold, up to half the spacing either way. A
        // plain remainder would lose the sign just before a fold, and Fold needs it to tell the
        // lit side from the shaded one.
        float distance = MathF.IEEERemainder(position, FoldSpacing);
        // A sharp crease two nibs wide sits on a broad, faint swell of 70 dots.
        float depth = (0.7f * Ease.Fade(MathF.Abs(distance), 2 * sheet.Nib)) + (0.3f * Ease.Fade(MathF.Abs(distance), 70));
        return MathF.CopySign(depth, distance);
    }

    private static void Engrave(SKCanvas canvas, Waterside waterside, float nib)
    {
        canvas.Stroke(waterside.Rivers, SeaInk.ToSkia(0.55f), nib);
        canvas.Stroke(waterside.Lakes, SeaInk.ToSkia(0.8f), nib);
        Graticule.Draw(canvas, Ink.ToSkia(0.27f), 1.1f * nib);
    }

    private static void Write(Lettering lettering, IEnumerable<MapName> names, float spacing)
    {
        foreach (MapName name in names)
        {
            lettering.AlongParallel(name.Text, name.Centre, name.Size, spacing);
        }
    }

    private void WriteNames(SKCanvas canvas)
    {
        Write(new Lettering(canvas, fonts.Italic, SeaInk.ToSkia(0.72f)), MapNames.Oceans, 0.5f);
        Write(new Lettering(canvas, fonts.Italic, SeaInk.ToSkia(0.9f)), MapNames.Seas, 0.14f);
        Write(new Lettering(canvas, fonts.Bold, Ink.ToSkia(0.62f)), MapNames.Lands, 0.55f);
    }

    private void DrawBorder(SKCanvas canvas)
    {
        Border.Band(canvas, -PaperEdge, PaperEdge, Surround);
        Border.Band(canvas, 60, 69, Ink.ToSkia());
        // This rule, the bars and the last rule share their boundaries at 153 and 165 dots, so the
        // frame has no gaps.
        Border.Band(canvas, NeatLine - 18, NeatLine - 15, Ink.ToSkia());
        Border.Bars(canvas, NeatLine - 15, NeatLine - 3, Ink.ToSkia(0.8f), length: 64);
        Border.Band(canvas, NeatLine - 3, NeatLine, Ink.ToSkia());
        // A margin of 109 centres the figures in the blank strip between the rules at 69 and 150.
        Graticule.Label(new Lettering(canvas, fonts.Bold, Ink.ToSkia()), NeatLine, margin: 109, size: 20);
    }
}
