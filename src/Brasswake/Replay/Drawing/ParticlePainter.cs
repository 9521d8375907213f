using Brasswake.Art;
using Brasswake.Replay.Effects;
using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>
/// Draws particles. Without a graphics card, tinting an image as it is drawn is six times slower than only scaling
/// and fading it, so each shape is tinted beforehand, for a dozen moments of a particle's life. Only the outline of the
/// shape is filled, since its corners are clear. For one thread at a time.
/// </summary>
internal sealed class ParticlePainter : IDisposable
{
    private const int TintsPerLife = 12;

    /// <summary>
    /// The frames for which a tint may go unused before it is let go. A long battle shows many kinds of smoke and fire,
    /// one scene after another, and if it kept all their tints, they would come to some thirty megabytes by its end.
    /// </summary>
    private const int FramesKept = 30;

    private readonly Dictionary<(ParticleSprite Grey, SKColor Colour), Tint> tinted = [];
    private readonly SKPaint fade = new();
    private int frame;

    /// <summary>For tests: the tints made and not yet let go.</summary>
    public int TintsHeld => tinted.Count;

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

    /// <summary>
    /// Lets go the tints that no particle has worn for a while. A frame already recorded keeps those it shows.
    /// </summary>
    public void EndFrame()
    {
        frame++;
        if (frame % FramesKept != 0)
        {
            return;
        }

        var unused = tinted.Where(entry => frame - entry.Value.LastUse > FramesKept).ToList();
        foreach (((ParticleSprite, SKColor) key, Tint tint) in unused)
        {
            tinted.Remove(key);
            tint.Dispose();
        }
    }

    public void Dispose()
    {
        IDisposable[] all = [.. tinted.Values, fade];
        tinted.Clear();
        all.DisposeAll();
    }

    private void Draw(SKCanvas canvas, Particle particle, SKPoint place, float width)
    {
        fade.Color = particle.Style.ColourAt(particle.Progress);
        if (fade.Color.Alpha == 0)
        {
            return;
        }

        (SKSizeI size, SKPoint anchor) = ParticleShapes.FrameOf(particle.Style.Shape);
        float height = width * size.Height / size.Width;
        ParticleSprite grey = ParticleShapes.SpriteOf(particle.Style.Shape, particle.Variant);
        Tint tint = TintOf(particle, grey);
        canvas.Save();
        canvas.Translate(place);
        if (particle.Style.PointsForward)
        {
            // Sparks and streaks are small, and a turned fill would not fall on quite the same pixels as the image did.
            canvas.RotateRadians(MathF.Atan2(-particle.Velocity.Y, particle.Velocity.X));
            var area = SKRect.Create(-anchor.X * width, -anchor.Y * height, width, height);
            canvas.DrawImage(tint.Image, area, Images.Smooth, fade);
        }
        else
        {
            canvas.Translate(-anchor.X * width, -anchor.Y * height);
            canvas.Scale(width / size.Width, height / size.Height);
            fade.Shader = tint.Shader;
            canvas.DrawPath(grey.Outline, fade);
            fade.Shader = null;
        }

        canvas.Restore();
    }

    private Tint TintOf(Particle particle, ParticleSprite grey)
    {
        float moment = MathF.Round(particle.Progress * TintsPerLife) / TintsPerLife;
        SKColor colour = particle.Style.ColourAt(moment).WithAlpha(byte.MaxValue);
        if (!tinted.TryGetValue((grey, colour), out Tint? tint))
        {
            tint = new Tint(grey.Image.Copy(grey.Image.Info.Size, colour));
            tinted.Add((grey, colour), tint);
        }

        tint.LastUse = frame;
        return tint;
    }

    /// <summary>A shape in one colour, and a fill that samples it as smoothly as drawing the image does.</summary>
    private sealed class Tint(SKImage image) : IDisposable
    {
        public SKImage Image => image;

        public SKShader Shader { get; } = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Images.Smooth);

        public int LastUse { get; set; }

        public void Dispose() => new IDisposable[] { Shader, image }.DisposeAll();
    }
}
