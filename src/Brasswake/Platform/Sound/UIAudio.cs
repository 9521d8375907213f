namespace Brasswake.Platform.Sound;

/// <summary>The short sounds of the interface. They share one source, so each cuts off the one before.</summary>
internal sealed class UIAudio(SoundDevice device)
{
    private readonly SoundSource source = device.CreateSource(Volumes.Interface);

    public void PlayButtonSound() => source.Play(Clip.Button);

    public void PlayClickSound() => source.Play(Clip.Click);

    public void PlaySelectSound() => source.Play(Clip.Select);

    public void PlayEndSound() => source.Play(Clip.End);
}
