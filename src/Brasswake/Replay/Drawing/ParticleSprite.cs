using SkiaSharp;

namespace Brasswake.Replay.Drawing;

/// <summary>A grey picture for particles, and the outline in its pixels outside which it is clear.</summary>
internal sealed record ParticleSprite(SKImage Image, SKPath Outline);
