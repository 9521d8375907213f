namespace Brasswake.Platform.Sound;

/// <summary>One playing of a clip, which starts after <paramref name="delay"/> seconds.</summary>
internal sealed class Playback(Clip clip, float delay)
{
    public Clip Clip => clip;

    public float Delay => delay;
}
