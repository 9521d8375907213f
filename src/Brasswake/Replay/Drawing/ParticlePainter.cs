using Brasswake.Art;
using Brasswake.Replay.Effects;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Draws particles. Without a graphics card, tinting an image as it is drawn is six times slower than only scaling
/// and fading it, so each shape is tinted beforehand, for a dozen moments of a particle's life.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private const int TintsPerLife = 12;

    private readonly Stock<(SKImage Grey, SKColor Tint), SKImage> tinted =
        new(key => key.Grey.Copy(key.Grey.Info.Size, key.Tint));

    private readonly SKPaint fade = new();

    public void Draw(SKCanvas canvas, Projection view, IEnumerable<Particle> particles)
    {
        foreach (Particle particle in particles)
        {
            float width = particle.Style.SizeAt(particle.Progress) * particle.Scale;
            if (view.Sees(particle.Position, width))
            {
                Draw(canvas, particle, view.ToScreen(particle.Position), width * view.PixelsPerUnit);
            }
        }
    }

    public void Dispose()
    {
        tinted.Dispose();
        fade.Dispose();
    }

    private void Draw(SKCanvas canvas, Particle particle, SKPoint place, float width)
    {
        (SKSizeI size, SKPoint anchor) = ParticleShapes.FrameOf(particle.Style.Shape);
        float height = width * size.Height / size.Width;
        fade.Color = particle.Style.ColourAt(particle.Progress);
        canvas.Save();
        canvas.Translate(place);
        if (particle.Style.PointsForward)
        {
            canvas.RotateRadians(MathF.Atan2(-particle.Velocity.Y, particle.Velocity.X));
        }

        var frame = SKRect.Create(-anchor.X * width, -anchor.Y * height, width, height);
        canvas.DrawImage(ImageOf(particle), frame, Images.Smooth, fade);
        canvas.Restore();
    }

    private SKImage ImageOf(Particle particle)
    {
        float moment = MathF.Round(particle.Progress * TintsPerLife) / TintsPerLife;
        SKColor tint = particle.Style.ColourAt(moment).WithAlpha(byte.MaxValue);
        return tinted.Of((ParticleShapes.ImageOf(particle.Style.Shape, particle.Variant), tint));
    }
}
