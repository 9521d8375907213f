namespace Brasswake.Platform.Sound;

/// <summary>The title theme, which loops for as long as the menu is open.</summary>
internal sealed class MenuMusic(SoundDevice device) : IDisposable
{
    private readonly SoundSource source = device.CreateSource(Volumes.MenuMusic, loop: true);

    public bool IsPlaying => source.IsPlaying;

    /// <summary>Starts the theme, or carries on from where it was paused.</summary>
    public void Play()
    {
        if (source.Current is null)
        {
            source.Play(Clip.MenuTheme);
        }
        else
        {
            source.Resume();
        }
    }

    public void Pause() => source.Pause();

    public void Dispose() => source.Dispose();
}
