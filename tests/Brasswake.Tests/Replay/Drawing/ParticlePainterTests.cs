/*
 * Checks that ParticlePainter lets go of tints no longer in use without spoiling frames already
 * recorded, and that filling a sprite's outline gives the same pixels as drawing its whole image.
 * The tint tests scatter and step Particles, draw those visible through the shared View, and count
 * on EndFrame to drop what has gone unworn. The outline test needs no painter: Drawn repeats both
 * ways of drawing directly on a canvas.
 */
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
    /// <summary>
    /// Serves both as the length of a burn and as the number of empty frames after which no tint
    /// may be left.
    /// </summary>
    private const int Frames = 60;

    private static readonly Projection View = new(new SKSize(320, 180), new Viewpoint(Vector2.Zero, 2));

    /// <summary>Fire early in a battle and smoke late in it: by the end, only the smoke's tints are held.</summary>
    [Fact]
    public void Tints_that_no_particle_wears_any_more_are_let_go()
    {
        using var smokeAlone = new ParticlePainter();
        // Burn seeds its particles alike each time, so this painter, which never saw fire, gives
        // the exact count that the other must come down to.
        Burn(smokeAlone, ParticleStyles.BlackSmoke);
        using var painter = new ParticlePainter();
        Burn(painter, ParticleStyles.Fireball);
        // Without this check the test would also pass if the fire had never left a tint to let go
        // of.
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
        using var frame = Picture.Record(
            SKRect.Create(320, 180), canvas => painter.Draw(canvas, View, particles.Visible(Layer.Air)));
        using SKBitmap before = Shown(frame);

        // Nothing is drawn between these calls, so each ends a frame in which no tint was worn.
        for (int sweep = 0; sweep < Frames; sweep++)
        {
            painter.EndFrame();
        }

        Assert.Equal(0, painter.TintsHeld);
        using SKBitmap after = Shown(frame);
        Assert.Equal(before.Pixels, after.Pixels);
    }

    /// <summary>
    /// Filling a shape's outline leaves every pixel as drawing the whole tinted image does, for each shape and picture of it,
    /// in a large particle and a small one.
    /// </summary>
    [Fact]
    public void Filling_only_the_outline_draws_what_the_whole_picture_would()
    {
        foreach (ParticleShape shape in Enum.GetValues<ParticleShape>())
        {
            for (int variant = 0; variant < Particles.Variants; variant++)
            {
                // The widths are not whole pixels, so edges fall partway across them, where the
                // two ways would differ first. The widest still fits the bitmap: 233.7 centred on
                // 160.3 runs from 43.45 to 277.15 of 320.
                foreach (float width in new[] { 233.7f, 41.3f, 157.1f })
                {
                    using SKBitmap outlined = Drawn(shape, variant, width, outline: true);
                    using SKBitmap whole = Drawn(shape, variant, width, outline: false);
                    Assert.True(outlined.Pixels.SequenceEqual(whole.Pixels), $"{shape} {variant} at {width} pixels");
                }
            }
        }
    }

    private static SKBitmap Drawn(ParticleShape shape, int variant, float width, bool outline)
    {
        ParticleSprite sprite = ParticleShapes.SpriteOf(shape, variant);
        float height = width * sprite.Image.Height / sprite.Image.Width;
        var bitmap = new SKBitmap(320, 320);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0xFF3A6E8C));
        using SKImage tinted = sprite.Image.Copy(sprite.Image.Info.Size, new SKColor(0xFFE8701C));
        // The colour's alpha, 0xC8 or 200 of 255, thins the image and the shader alike, so the
        // background shows through both and a pixel covered twice would stand out.
        using var paint = new SKPaint { Color = new SKColor(0xC8464240) };
        canvas.Translate(160.3f, 159.6f);
        if (!outline)
        {
            canvas.DrawImage(tinted, SKRect.Create(-width / 2, -height / 2, width, height), Images.Smooth, paint);
            return bitmap;
        }

        using SKShader shader = tinted.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Images.Smooth);
        paint.Shader = shader;
        // The outline is in the image's own pixels, so the origin moves to the particle's corner
        // and the scale brings it to size: an image 200 pixels wide drawn 50 wide would be scaled
        // by 0.25. The move must come before the scale, or it would be scaled as well.
        canvas.Translate(-width / 2, -height / 2);
        canvas.Scale(width / sprite.Image.Width, height / sprite.Image.Height);
        canvas.DrawPath(sprite.Outline, paint);
        return bitmap;
    }

    private static SKBitmap Shown(Picture frame)
    {
        var bitmap = new SKBitmap(320, 180);
        using var canvas = new SKCanvas(bitmap);
        frame.Draw(canvas, SKPoint.Empty, 1);
        return bitmap;
    }

    /// <summary>
    /// Runs 60 steps of a thirtieth of a second, two seconds in all, with two new particles in
    /// each. EndFrame must follow every Draw, since it is what lets the painter drop tints.
    /// </summary>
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
