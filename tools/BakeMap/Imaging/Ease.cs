namespace Brasswake.BakeMap.Imaging;

/// <summary>Soft-edged shapes between 0 and 1, for use as opacities.</summary>
internal static class Ease
{
    /// <summary>Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may be lower.</summary>
    public static float Between(float from, float to, float value)
    {
        float share = Math.Clamp((value - from) / (to - from), 0, 1);
        return share * share * (3 - (2 * share));
    }

    /// <summary>How much of a pixel is covered by a line whose middle passes that many pixels away.</summary>
    public static float Line(float distance, float width) => Math.Clamp(((width + 1) / 2) - MathF.Abs(distance), 0, 1);

    /// <summary>Falls from 1 by a factor of e with each <paramref name="reach"/> of distance.</summary>
    public static float Fade(float distance, float reach) => MathF.Exp(-Math.Max(0, distance) / reach);
}
