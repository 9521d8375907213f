/*
 * Checks how a SoundSource keeps track of its current Playback, by way of the two classes that use
 * it for clicks and for the menu theme.
 */
using Brasswake.Platform.Sound;

namespace Brasswake.Tests.Platform.Sound;

public sealed class SoundSourceTests : IDisposable
{
    private readonly SoundDevice device = new();

    [Fact]
    public void The_late_end_of_a_replaced_sound_does_not_stop_its_successor()
    {
        var audio = new UIAudio(device);
        SoundSource source = Assert.Single(device.Sources);
        audio.PlayClickSound();
        Playback click = Assert.IsType<Playback>(source.Current);

        audio.PlaySelectSound();
        // Finish names the playback that ended; the source must ignore it, as Current is already
        // the select sound.
        source.Finish(click);

        Assert.Equal(Clip.Select, source.Current?.Clip);
    }

    [Fact]
    public void The_menu_theme_carries_on_after_a_pause()
    {
        using var music = new MenuMusic(device);
        music.Play();
        Playback? theme = device.Sources[0].Current;

        music.Pause();
        Assert.False(music.IsPlaying);
        music.Play();

        Assert.True(music.IsPlaying);
        // The same Playback object means the theme was resumed, not started anew.
        Assert.Same(theme, device.Sources[0].Current);
    }

    public void Dispose() => device.Dispose();
}
