using System.Numerics;
using Brasswake.Theme;
using SkiaSharp;

namespace Brasswake.Map.Layout;

/// <summary>The sizes of icons, force badges and labels, in pixels. They grow as the camera closes in, but only so far.</summary>
internal readonly record struct MarkerMetrics(float PixelsPerUnit)
{
    private const float FarPixelsPerUnit = 26;
    private const float NearPixelsPerUnit = 200;
    private const float LabelLineHeight = 1.1f;
    private const float LabelMargin = 1.5f;

    public SKSize Badge => new(Between(8, 21), Between(6.4f, 16));

    /// <summary>In half pixels, because each size is drawn anew into the glyph cache.</summary>
    public float LabelSize => MathF.Round(2 * Between(9.5f, 15)) / 2;

    public float RoadWidth => Between(1, 2.6f);

    public float ArrowHeadWidth => Between(7, 24);

    private float Nearness =>
        Math.Clamp(MathF.Log(PixelsPerUnit / FarPixelsPerUnit) / MathF.Log(NearPixelsPerUnit / FarPixelsPerUnit), 0, 1);

    public float IconRadius(LocationMarker marker) =>
        Math.Max(Between(3.6f, 9), Between(4.2f, 13) * marker.IconScale / LocationMarker.UsualIconScale);

    /// <summary>The room for a place's badges: a row for each side that has forces there.</summary>
    public SKSize BadgeBlock(LocationMarker marker)
    {
        int allied = BitOperations.PopCount((uint)marker.Allied);
        int japanese = BitOperations.PopCount((uint)marker.Japanese);
        return new SKSize(Badge.Width * Math.Max(allied, japanese), Badge.Height * (Math.Sign(allied) + Math.Sign(japanese)));
    }

    public static SKSize LabelBox(LocationMarker marker, SKFont font) =>
        new(font.MeasureText(marker.Location.Name) + (2 * LabelMargin), font.Size * LabelLineHeight);

    public SKFont CreateLabelFont() => new(Typefaces.Label, LabelSize)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
    };

    private float Between(float far, float near) => float.Lerp(far, near, Nearness);
}
