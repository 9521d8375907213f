using Brasswake.Art;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>A picture baked into an image, with a copy for each size and tint in which a resting camera has seen it.</summary>
internal sealed class Cutout(Picture picture, float bakingScale) : IDisposable
{
    private readonly SKImage master = picture.ToImage(bakingScale);
    private readonly SKPoint corner = picture.Bounds.Location;
    private readonly Dictionary<(float, SKColor), SKImage> copies = [];

    /// <summary>Draws it about the canvas's origin, in the picture's own units, multiplied by a tint.</summary>
    public void Draw(SKCanvas canvas, SKColor tint, bool cameraAtRest)
    {
        SKMatrix placement = canvas.TotalMatrix;
        if (!cameraAtRest || placement.SkewX != 0)
        {
            using SKPaint paint = Images.Tinting(tint);
            canvas.DrawImage(master, SKRect.Create(corner, SizeAt(1)), Images.Smooth, paint);
            return;
        }

        // Without a graphics card, copying whole pixels is many times quicker than resampling them.
        SKPoint place = placement.MapPoint(corner);
        using var restore = new SKAutoCanvasRestore(canvas);
        using var fade = new SKPaint { Color = tint };
        canvas.ResetMatrix();
        SKImage copy = CopyAt(placement.ScaleX, tint.WithAlpha(byte.MaxValue));
        canvas.DrawImage(copy, MathF.Round(place.X), MathF.Round(place.Y), fade);
    }

    public void Dispose() => copies.Values.Append(master).DisposeAll();

    private SKSize SizeAt(float scale) => new(master.Width * scale / bakingScale, master.Height * scale / bakingScale);

    private SKImage CopyAt(float scale, SKColor tint)
    {
        if (!copies.TryGetValue((scale, tint), out SKImage? copy))
        {
            copies[(scale, tint)] = copy = master.Copy(SizeAt(scale), tint);
        }

        return copy;
    }
}
