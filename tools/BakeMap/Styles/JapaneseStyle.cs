/*
 * Works out a colour for each pixel from its terrain, then draws lines, names and borders over the
 * result. ColourAt gives the outer margin to Silk; elsewhere it blends Sea and Land by how much of
 * the pixel is land and inks CoastStroke on top. The base class calls it from many threads at
 * once, so it and its helpers must keep no changing state. Decorate runs once, after the last row
 * of pixels is done. Bloom and grain are sampled once per pixel and handed down, so the washes
 * share one texture.
 */
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using Brasswake.BakeMap.Ornaments;
using SkiaSharp;

namespace Brasswake.BakeMap.Styles;

/// <summary>Black ink and indigo wash on rice paper, mounted on silk like a painted screen.</summary>
internal sealed class JapaneseStyle(Fonts fonts) : MapStyle
{
    /// <summary>
    /// In dots from the sheet's edge. ColourAt, the clip in Decorate and the inner gold band share
    /// it, so the silk, the drawing and the frame move together.
    /// </summary>
    private const float MountWidth = 140;
    private const float WaveRadius = 88;

    private static readonly Colour Paper = Colour.Hex(0xF4EDDA);
    private static readonly Colour Ink = Colour.Hex(0x24221F);
    private static readonly Colour Indigo = Colour.Hex(0x4478B0);
    private static readonly Colour DeepIndigo = Colour.Hex(0x23395A);
    private static readonly Colour Moss = Colour.Hex(0x9FB49C);
    private static readonly Colour Tea = Colour.Hex(0xE4CFA2);
    private static readonly Colour Vermilion = Colour.Hex(0xB93A26);
    private static readonly Colour Gold = Colour.Hex(0xC2A05C);

    public override string Name => "japanese";

    public override SKColor Surround => new(0x26, 0x22, 0x1E);

    protected override Colour ColourAt(in Spot spot, Terrain terrain)
    {
        (SKPoint dot, Sheet sheet) = (spot.Dot, terrain.Sheet);
        if (Sheet.DistanceToEdge(dot) < MountWidth)
        {
            return Silk(dot, sheet);
        }

        float bloom = Noise.Clouds(dot.X, dot.Y, 170, 5);
        // The noise scale follows DotsPerPixel, so the grain stays about three pixels wide at
        // every level.
        float grain = Noise.Clouds(dot.X, dot.Y, 3 * sheet.DotsPerPixel, 2);
        // Pixels wholly on land skip the sea's noise, and those wholly at sea skip the land's;
        // only mixed shore pixels pay for both.
        Colour wash = spot.Land < 1 ? Sea(spot, terrain, bloom, grain) : Paper;
        wash = spot.Land > 0 ? wash.Mix(Land(spot, bloom, grain), spot.Land) : wash;
        return wash.Mix(Ink, CoastStroke(spot, sheet, grain)) * (1 + (0.014f * grain));
    }

    protected override void Decorate(SKCanvas canvas, Terrain terrain)
    {
        canvas.Save();
        // Keeps rivers, fibres, mist and lettering off the silk. The clip has to be lifted before
        // the bands below, which lie in the margin that it shuts out.
        canvas.ClipRect(Sheet.Inset(MountWidth));
        canvas.Stroke(terrain.Waterside.Rivers, Indigo.ToSkia(0.5f), 1.2f * terrain.Sheet.Nib);
        canvas.Stroke(terrain.Waterside.Lakes, Ink.ToSkia(0.55f), terrain.Sheet.Nib);
        PaperFibres.Draw(canvas);
        GoldMist.Draw(canvas);
        Write(new Lettering(canvas, fonts.Brush, DeepIndigo.ToSkia(0.58f)), MapNames.JapaneseSeas);
        Write(new Lettering(canvas, fonts.Brush, Ink.ToSkia(0.6f)), MapNames.JapaneseLands);
        Sign(canvas, Sheet.At(12.2, 3));
        canvas.Restore();
        Border.Band(canvas, -32, 32, Surround);
        Border.Band(canvas, 32, 38, Gold.ToSkia());
        // Runs from 128 to 142 dots, two past the mount, so it covers the hard seam where silk
        // meets paper.
        Border.Band(canvas, MountWidth - 12, MountWidth + 2, Gold.ToSkia());
    }

    private static Colour Sea(in Spot spot, Terrain terrain, float bloom, float grain)
    {
        // Squeezing X to 0.3 stretches the noise sideways: a drift 330 dots high is about 1100
        // wide.
        float drift = Noise.Clouds(spot.Dot.X * 0.3f, spot.Dot.Y, 330, 4);
        // Landmass can fall below zero, where the root would be NaN and spoil the whole pixel. The
        // root also lifts small values, so 0.25 counts as 0.5.
        float enclosure = MathF.Sqrt(Math.Max(0, spot.Landmass));
        float coastal = (0.13f * Ease.Fade(spot.Offshore, 7)) + ((0.46f + (0.25f * bloom)) * enclosure);
        float shelf = (0.1f * Ease.Between(4200, 200, spot.Depth)) - (0.05f * spot.FloorLight);

        // Pigment gathers along the ragged line where a wash dried.
        float beyondTide = spot.Offshore - 24 - (26 * bloom);
        // The tide line lies where beyondTide is 0: at 24 offshore when bloom is 0, at 37 when it
        // is 0.5. The first factor cuts the tint off on the seaward side, and the second makes it
        // strongest at the line and weaker towards the shore.
        float tide = Ease.Between(1.2f, -1.2f, beyondTide) * (0.02f + (0.045f * Ease.Fade(-beyondTide, 4)));
        float pigment = (0.22f + (0.12f * drift) + (0.04f * bloom) + coastal + shelf + tide) * (1 + (0.09f * grain));
        return Paper.Glaze(Indigo, pigment).Mix(DeepIndigo, 0.17f * Waves(spot, terrain));
    }

    // Whole fans come and go together, in drifts across the open sea.
    private static float Waves(in Spot spot, Terrain terrain)
    {
        Sheet sheet = terrain.Sheet;
        (float distance, SKPoint fan) = WavePattern.At(spot.Dot, WaveRadius);
        float line = Ease.Line(distance / sheet.DotsPerPixel, 1.7f * sheet.Nib / sheet.DotsPerPixel);
        // The coarsest level has no waves. Leaving early off the lines also spares the noise and
        // shore lookups below.
        if (line == 0 || sheet.Level == 0)
        {
            return 0;
        }

        // Drift and shore distance are taken at the fan's own point, not at the pixel, so all the
        // pixels of one fan get the same strength.
        float drift = Ease.Between(0, 0.3f, Noise.Clouds(fan.X * 0.36f, fan.Y, 300, 2));
        return line * drift * Ease.Between(70, 170, terrain.ShoreDistance(fan) * sheet.Nib);
    }

    private static Colour Land(in Spot spot, float bloom, float grain)
    {
        float upland = Ease.Between(80, 1300, spot.Height * (1 + bloom));
        // The range starts below zero, so level ground, with a LandLight of 0, already takes a
        // little shade.
        float shadow = Ease.Between(-0.12f, 0.72f, -spot.LandLight) * (0.7f + (0.25f * bloom) + (0.2f * grain));

        // Inland the ink thins, or whole provinces of mountains would be too busy to carry labels.
        shadow *= 1 - (0.42f * Ease.Between(0.6f, 1, spot.Landmass));
        // The order matters: tints first, then light and shade, and the lake last so that no
        // relief shows through the water. Moss is fullest between heights of 1300 and 2200 and is
        // gone by 4600.
        return Paper
            .Glaze(Tea, 0.3f + (0.25f * bloom) + (0.3f * Ease.Fade(-spot.Offshore, 9)))
            .Glaze(Moss, 0.56f * upland * Ease.Between(4600, 2200, spot.Height))
            .Mix(Paper, 0.5f * spot.LandLight)
            .Mix(Ink, 0.82f * shadow)
            .Mix(Paper.Glaze(Indigo, 0.55f), spot.Lake);
    }

    // The brush swells and thins as it goes, and bleeds a little into the paper.
    private static float CoastStroke(in Spot spot, Sheet sheet, float grain)
    {
        const float BleedReach = 9;
        if (MathF.Abs(spot.Shore) > BleedReach)
        {
            return 0;
        }

        float pressure = Ease.Between(-0.5f, 0.6f, Noise.Clouds(spot.Dot.X, spot.Dot.Y, 20 * sheet.Nib, 2));
        float pixelsPerNib = sheet.Nib / sheet.DotsPerPixel;
        // Pressure widens the line only as Landmass grows, so small islets keep a thin, even
        // outline of about 1.1 nibs. At full pressure, without grain, it reaches 2.8, well inside
        // BleedReach.
        float width = 1.1f + (((1.7f * pressure) + (0.4f * grain)) * Ease.Between(-0.1f, 0.25f, spot.Landmass));
        // Shore is positive out at sea, so the stroke's centre sits a quarter of its width off the
        // land.
        float stroke = Ease.Line((spot.Shore - (0.25f * width)) * pixelsPerNib, width * pixelsPerNib);
        return Math.Max(stroke * (0.72f + (0.2f * pressure)), 0.26f * pressure * Ease.Fade(MathF.Abs(spot.Shore), 2.4f));
    }

    private static Colour Silk(SKPoint dot, Sheet sheet)
    {
        float line = Ease.Line(WavePattern.At(dot, WaveRadius / 2).Distance / sheet.DotsPerPixel, 1.2f / sheet.DotsPerPixel);
        return (DeepIndigo * 0.8f).Mix(Gold, sheet.DotsPerPixel > 2 ? 0.1f : 0.45f * line / sheet.Nib);
    }

    private static void Write(Lettering lettering, IEnumerable<MapName> names)
    {
        foreach (MapName name in names)
        {
            lettering.Down(name.Text, Projection.ToSheet(name.Centre), name.Size, spacing: 0.08f);
        }
    }

    // "Complete map of the Pacific", over a seal that reads "peace on the four seas".
    private void Sign(SKCanvas canvas, SKPoint centre)
    {
        new Lettering(canvas, fonts.Brush, Ink.ToSkia(0.88f)).Down("太平洋全図", centre, 250, spacing: 0.02f);
        SKPoint seal = centre + new SKPoint(0, 860);
        using SKPaint paste = Paints.Fill(Vermilion.ToSkia(0.88f));
        using var worn = SKPathEffect.CreateDiscrete(9, 1.6f);
        paste.PathEffect = worn;
        canvas.DrawRoundRect(seal.X - 115, seal.Y - 115, 230, 230, 16, 16, paste);
        var carving = new Lettering(canvas, fonts.Brush, Paper.ToSkia());
        // The columns read from right to left, so the first pair of characters goes on the right.
        carving.Down("四海", seal + new SKPoint(50, 0), 104, spacing: -0.05f);
        carving.Down("波静", seal + new SKPoint(-50, 0), 104, spacing: -0.05f);
    }
}
