/*
 * Colours each pixel from sea depth or surveyed land colour, shades it by relief and fades it into
 * the dark near the sheet's edges. ColourAt runs on many threads and mixes Sea, Land and Daylight;
 * Decorate then adds the rivers in one pass.
 */
using System.Numerics;
using Brasswake.BakeMap.Imaging;
using Brasswake.BakeMap.Layers;
using SkiaSharp;

namespace Brasswake.BakeMap.Styles;

/// <summary>The Pacific seen from orbit, with its sea floor showing through, fading into the dark at the edges.</summary>
internal sealed class SatelliteStyle : MapStyle
{
    private const float FadeWidth = 300;

    private static readonly Colour Night = Colour.Hex(0x07131F);
    private static readonly Colour Shallows = Colour.Hex(0x4FB3BD);
    private static readonly Colour Lake = Colour.Hex(0x235F7E);
    private static readonly Colour Beach = Colour.Hex(0xDDD3A0);
    private static readonly Colour Sunlight = Colour.Hex(0xFFF0C8);
    private static readonly Colour Shadow = Colour.Hex(0x424E66);

    private static readonly Ramp SeaByDepth = new(
        (0, 0x24708E), (120, 0x1F6588), (600, 0x1B5980), (2000, 0x164B73), (4000, 0x113C62), (5600, 0x0D2F52), (8500, 0x081D38));

    public override string Name => "satellite";

    public override SKColor Surround => Night.ToSkia();

    protected override Colour ColourAt(in Spot spot, Terrain terrain)
    {
        float grain = Noise.Clouds(spot.Dot.X, spot.Dot.Y, 3 * terrain.Sheet.DotsPerPixel, 2);
        Colour colour = Sea(spot) * (1 + (0.035f * grain));
        if (spot.Land > 0)
        {
            // The lake is mixed into the land before the land goes over the sea, so a lake's share
            // counts only within the land's share of the pixel.
            colour = colour.Mix(Land(spot, terrain.Survey, grain).Mix(Lake, spot.Lake), spot.Land);
        }

        // The outermost 16 dots have no daylight and stay pure Night, the same colour as Surround,
        // so the sheet ends without a visible edge.
        return Night.Mix(colour, Daylight(spot.Dot));
    }

    protected override void Decorate(SKCanvas canvas, Terrain terrain)
    {
        // Lightening would show in the faded margin, so the rivers only ever darken.
        using SKPaint pen = Paints.Pen(Lake.ToSkia(0.5f), 1.1f * terrain.Sheet.Nib);
        pen.BlendMode = SKBlendMode.Darken;
        foreach (SKPath river in terrain.Waterside.Rivers)
        {
            canvas.DrawPath(river, pen);
        }
    }

    private static Colour Sea(in Spot spot)
    {
        Colour water = SeaByDepth[spot.Depth] * (1 + (0.3f * spot.FloorLight));
        float reef = (0.32f * Ease.Fade(spot.Shore, 2.6f)) + (0.07f * Ease.Fade(spot.Offshore, 8));
        return water.Mix(Shallows, reef + (0.12f * spot.Landmass));
    }

    private static Colour Land(in Spot spot, Survey survey, float grain)
    {
        Colour ground = Brighten(survey.LandColourAt(spot.Dot)) * (1 + (0.09f * grain));
        // Small islands get the strongest sand, 0.85, falling to 0.42 as Landmass goes from 0.01
        // to 0.1.
        float sand = float.Lerp(0.85f, 0.42f, Ease.Between(0.01f, 0.1f, spot.Landmass));
        // LandLight is signed: at -0.5 the shadow's amount is 0.475, while positive values bring
        // in sunlight instead.
        return ground
            .Glaze(Shadow, -0.95f * spot.LandLight)
            .Mix(Sunlight, 0.3f * spot.LandLight)
            .Mix(Beach, sand * Ease.Fade(-spot.Shore, 1.1f));
    }

    // The photograph's forests are nearly black; and its snows too bright to carry labels.
    private static Colour Brighten(Colour colour)
    {
        // The added 0.01 keeps the division below from failing on pure black.
        float brightness = Vector3.Dot(colour.Channels, new Vector3(0.3f, 0.6f, 0.1f)) + 0.01f;
        // Scales the colour to a new brightness on a flattened curve: 0.1 rises to about 0.29,
        // while 1 drops to 0.74.
        Colour lifted = colour * ((0.2f + (0.9f * brightness) - (0.36f * brightness * brightness)) / brightness);
        // Scaling cannot lift black, so the darkest colours are also mixed with green.
        return lifted.Mix(Colour.Hex(0x557549), 0.62f * Ease.Between(0.35f, 0.05f, brightness));
    }

    /// <summary>
    /// The two axes multiply, so a corner with half light on each gets only a quarter.
    /// </summary>
    private static float Daylight(SKPoint dot) =>
        Ease.Between(16, FadeWidth, Math.Min(dot.X, Sheet.Width - dot.X))
        * Ease.Between(16, FadeWidth, Math.Min(dot.Y, Sheet.Height - dot.Y));
}
