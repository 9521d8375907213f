using SkiaSharp;

namespace Brasswake.Replay.Effects;

/// <summary>
/// How a kind of particle looks and moves. Sizes are widths in stage units, and its colours share its life evenly.
/// </summary>
internal sealed record ParticleStyle(ParticleShape Shape, float Life, float StartSize, float EndSize, params uint[] Colours)
{
    public Layer Layer { get; init; } = Layer.Air;

    /// <summary>How quickly it slows: it travels its starting speed divided by this.</summary>
    public float Drag { get; init; }

    /// <summary>Its downward acceleration; negative for what is hot and rises.</summary>
    public float Gravity { get; init; }

    public bool PointsForward => Shape is ParticleShape.Streak or ParticleShape.Bomb or ParticleShape.Flame;

    public SKColor ColourAt(float progress)
    {
        float place = progress * (Colours.Length - 1);
        int index = (int)place;
        SKColor from = Colours[index];
        SKColor to = Colours[Math.Min(index + 1, Colours.Length - 1)];
        return new SKColor(
            Blend(from.Red, to.Red), Blend(from.Green, to.Green), Blend(from.Blue, to.Blue), Blend(from.Alpha, to.Alpha));

        byte Blend(byte start, byte end) => (byte)float.Lerp(start, end, place - index);
    }

    /// <summary>It swells quickly at first, as a burst does.</summary>
    public float SizeAt(float progress) => float.Lerp(EndSize, StartSize, (1 - progress) * (1 - progress) * (1 - progress));
}
