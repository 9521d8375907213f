/*
 * Paints a sprite for each particle shape and variant once, and hands out those same sprites from
 * then on, so a caller must not dispose of them. Paint maps each pixel of a shape's frame to
 * centred coordinates and asks At for its light and opacity, which become grey and alpha; the
 * alpha then also decides the sprite's outline. A seed taken from the variant shifts the noise
 * sideways, so that variants differ, except in Glow, Streak and Bomb, which read no noise.
 */
using System.Numerics;
using Brasswake.Art.Terrain;
using Brasswake.Replay.Effects;
using SkiaSharp;
using static Brasswake.Art.Terrain.Noise;

namespace Brasswake.Replay.Drawing;

/// <summary>The grey pictures that particles tint. Each is a formula over a square from -1 to 1, with y down.</summary>
internal static class ParticleShapes
{
    /// <summary>
    /// ToLookup paints at once and keeps the variants of a shape in order, which lets SpriteOf use
    /// the variant as a position.
    /// </summary>
    private static readonly ILookup<ParticleShape, ParticleSprite> Painted =
        (from shape in Enum.GetValues<ParticleShape>()
         from variant in Enumerable.Range(0, Particles.Variants)
         select (Shape: shape, Sprite: Paint(shape, variant))).ToLookup(entry => entry.Shape, entry => entry.Sprite);

    public static ParticleSprite SpriteOf(ParticleShape shape, int variant) => Painted[shape].ElementAt(variant);

    /// <summary>A shape's size in pixels, and the point of it that lies on the particle, as a share of that size.</summary>
    public static (SKSizeI Size, SKPoint Anchor) FrameOf(ParticleShape shape) => shape switch
    {
        ParticleShape.Cloud => (new(384, 192), new(0.5f, 0.5f)),
        ParticleShape.Stain or ParticleShape.Ring => (new(192, 88), new(0.5f, 0.5f)),
        ParticleShape.Ripple => (new(64, 20), new(0.5f, 0.5f)),
        ParticleShape.Plume => (new(72, 144), new(0.5f, 0.94f)),
        ParticleShape.Flame => (new(64, 32), new(0.04f, 0.5f)),
        ParticleShape.Streak => (new(64, 6), new(0.9f, 0.5f)),
        ParticleShape.Bomb => (new(40, 14), new(0.5f, 0.5f)),
        _ => (new(96, 96), new(0.5f, 0.5f)),
    };

    private static ParticleSprite Paint(ParticleShape shape, int variant)
    {
        SKSizeI size = FrameOf(shape).Size;
        var pixels = new SKColor[size.Width * size.Height];
        for (int pixel = 0; pixel < pixels.Length; pixel++)
        {
            (int row, int column) = Math.DivRem(pixel, size.Width);
            (float light, float opacity) = At(shape, Centred(column, size.Width), Centred(row, size.Height), variant * 1.93f);
            // Light is clamped because shading can pass 1: in Cloud, y = -0.5 gives 0.98 + 0.065 =
            // 1.045 before billows. Opacity is not, so each formula has to keep it within 0 to 1.
            byte grey = (byte)(255 * Math.Clamp(light, 0, 1));
            pixels[pixel] = new SKColor(grey, grey, grey, (byte)(255 * opacity));
        }

        using var bitmap = new SKBitmap(size.Width, size.Height) { Pixels = pixels };
        return new ParticleSprite(SKImage.FromBitmap(bitmap), ParticleOutline.Around(pixels, size));

        // Measures at the pixel's centre, which keeps both ends symmetric: of 64 pixels, the first
        // lies at -0.984 and the last at 0.984.
        static float Centred(int index, int count) => (((2 * index) + 1f) / count) - 1;
    }

    private static (float Light, float Opacity) At(ParticleShape shape, float x, float y, float seed)
    {
        // Stretched with the frame: in Cloud's 384 by 192 pixels, radius 1 is an ellipse reaching
        // 192 pixels sideways and 96 down.
        float radius = new Vector2(x, y).Length();
        return shape switch
        {
            ParticleShape.Puff => Puff(x, y, radius, seed),
            ParticleShape.Cloud => Cloud(x, y, radius, seed),
            ParticleShape.Glow => (1, Ramp(1, 0, radius) * Ramp(1.3f, 0, radius)),
            ParticleShape.Stain => Stain(x, y, radius, seed),
            ParticleShape.Ring => (1, Ramp(0.97f, 0.86f, radius) * Ramp(0.4f, 1, radius + (0.3f * Rough(x * 5, y * 4, seed)))),
            ParticleShape.Ripple => (1, Ramp(1, 0.2f, radius) * Ramp(-0.15f, 0.45f, Rough(x * 2.4f, y * 2.2f, seed))),
            ParticleShape.Plume => Plume(x, y, seed),
            ParticleShape.Flame => Flame(x, y, seed),
            ParticleShape.Streak => (1, Ramp(1, 0.3f, Math.Abs(y)) * Ramp(-1, 0.6f, x) * Ramp(1, 0.85f, x)),
            _ => Bomb(x, y),
        };
    }

    private static (float, float) Puff(float x, float y, float radius, float seed)
    {
        float billows = Slope((x * 1.15f) + seed, y * 1.15f, 0.16f);
        float opacity = Ramp(0.88f, 0.42f, radius + (0.3f * Rough(x * 1.3f, y * 1.3f, seed))) * Ramp(1, 0.85f, radius);
        return (0.86f - (x * 0.1f) - (y * 0.18f) + (billows * 0.06f), opacity);
    }

    private static (float, float) Cloud(float x, float y, float radius, float seed)
    {
        // Without noise, body is 0.36 at radius 0.26 and -0.12 at radius 0.74, the two ends of the
        // opacity ramp below.
        float body = 0.62f - radius + (0.42f * Rough(x * 1.7f, y * 1.05f, seed));
        float billows = Slope((x * 1.7f) + seed, y * 1.05f, 0.09f);
        return (0.98f - (y * 0.13f) + (billows * 0.022f), Ramp(-0.12f, 0.36f, body) * Ramp(1, 0.8f, radius));
    }

    /// <summary>Dark in its pit and pale on its rim, to serve as a crater.</summary>
    private static (float, float) Stain(float x, float y, float radius, float seed)
    {
        // Shared by light and opacity, so that the pit and the outer edge waver together.
        float ragged = radius + (0.22f * Rough(x * 3.5f, y * 2.5f, seed));
        return (0.22f + (0.7f * Ramp(0.2f, 0.55f, ragged + (y * 0.25f))), Ramp(0.92f, 0.5f, ragged) * Ramp(1, 0.85f, radius));
    }

    private static (float, float) Plume(float x, float y, float seed)
    {
        // The divisor falls from 1.7 at the top to 0.8 at the foot, so the jets widen as they
        // rise.
        float jets = Rough(x * 3.4f / (1.25f - (y * 0.45f)), y * 0.7f, seed);
        float droplets = Rough(x * 5, y * 8, seed);
        // Opacity grows downwards from here. Before noise, top is -0.7 in the middle and -0.05 at
        // x = 0.5, which rounds off the plume.
        float top = -0.7f + (x * x * 2.6f) + (jets * 0.65f) + (droplets * 0.2f);
        float withinFrame = Ramp(1, 0.86f, y + (x * x * 0.4f)) * Ramp(-1, -0.8f, y) * Ramp(1, 0.7f, Math.Abs(x));
        float opacity = Ramp(0, 0.5f, y - top) * withinFrame;
        return (0.92f - (x * 0.22f) - (jets * 0.14f) + (droplets * 0.06f), opacity);
    }

    private static (float, float) Flame(float x, float y, float seed)
    {
        // Widest at x = 0.1, with 0.85; the constant 0.1 keeps the division below from meeting
        // zero.
        float girth = 0.1f + (0.75f * Ramp(-1, 0.1f, x) * Ramp(1.1f, 0.1f, x));
        return (1, Ramp(1, 0.3f, (Math.Abs(y) / girth) + (0.5f * Rough(x * 2, y * 2, seed))) * Ramp(1, 0.6f, x));
    }

    private static (float, float) Bomb(float x, float y)
    {
        float body = Ramp(1, 0.8f, new Vector2((x - 0.15f) / 0.85f, y / 0.9f).Length());
        // Begins behind x = -0.5 and widens towards the tail, overlapping the body, which ends at
        // -0.7; the larger opacity joins them.
        float fins = Ramp(-0.5f, -0.6f, x) * Ramp(0.1f, -0.1f, Math.Abs(y) + (x * 0.9f));
        return (0.28f + (0.4f * Ramp(0.2f, -0.6f, y)), Math.Max(body, fins));
    }

    private static float Rough(float x, float y, float seed) => Noise.At(x + seed, y);
}
