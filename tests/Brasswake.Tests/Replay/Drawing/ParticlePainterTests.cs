using System.Numerics;
using Brasswake.Art;
using Brasswake.Core;
using Brasswake.Replay.Directing;
using Brasswake.Replay.Drawing;
using Brasswake.Replay.Effects;
using SkiaSharp;

namespace Brasswake.Tests.Replay.Drawing;

public sealed class ParticlePainterTests
{
    private const int Frames = 60;

    private static readonly Projection View = new(new SKSize(320, 180), new Viewpoint(Vector2.Zero, 2));

    /// <summary>Fire early in a battle and smoke late in it: by the end, only the smoke's tints are held.</summary>
    [Fact]
    public void Tints_that_no_particle_wears_any_more_are_let_go()
    {
        using var smokeAlone = new ParticlePainter();
        Burn(smokeAlone, ParticleStyles.BlackSmoke);
        using var painter = new ParticlePainter();
        Burn(painter, ParticleStyles.Fireball);
        Assert.NotEqual(0, painter.TintsHeld);

        Burn(painter, ParticleStyles.BlackSmoke);

        Assert.Equal(smokeAlone.TintsHeld, painter.TintsHeld);
    }

    /// <summary>A frame is recorded before it is drawn, and may be drawn after the tints it shows are let go.</summary>
    [Fact]
    public void A_frame_recorded_before_its_tints_are_let_go_still_shows_them()
    {
        using var painter = new ParticlePainter();
        var particles = new Particles(new GameRandom(1));
        particles.Scatter(ParticleStyles.Fireball, new Spot(Vector2.Zero), count: 20, spread: new Vector2(0.5f, 0.5f));
        particles.Step(1 / 30f);
        using var frame = Picture.Record(SKRect.Create(320, 180), canvas => painter.Draw(canvas, View, particles.Visible(Layer.Air)));
        using SKBitmap before = Shown(frame);

        for (int sweep = 0; sweep < Frames; sweep++)
        {
            painter.EndFrame();
        }

        Assert.Equal(0, painter.TintsHeld);
        using SKBitmap after = Shown(frame);
        Assert.Equal(before.Pixels, after.Pixels);
    }

    private static SKBitmap Shown(Picture frame)
    {
        var bitmap = new SKBitmap(320, 180);
        using var canvas = new SKCanvas(bitmap);
        frame.Draw(canvas, SKPoint.Empty, 1);
        return bitmap;
    }

    private static void Burn(ParticlePainter painter, ParticleStyle style)
    {
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        var particles = new Particles(new GameRandom(1));
        for (int frame = 0; frame < Frames; frame++)
        {
            particles.Scatter(style, new Spot(Vector2.Zero), count: 2, spread: new Vector2(0.5f, 0.5f));
            particles.Step(1 / 30f);
            painter.Draw(surface.Canvas, View, particles.Visible(style.Layer));
            painter.EndFrame();
        }
    }
}
