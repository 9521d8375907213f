using Brasswake.Core;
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
        Assert.Same(theme, device.Sources[0].Current);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_a_priority_effect_gets_into_a_full_pool(bool priority, int expected)
    {
        using var audio = new ReplayAudio(device, new GameRandom(1));
        for (int bomb = 0; bomb < 13; bomb++)
        {
            audio.PlayFXAudio(Clip.Bomb1, 0.1f * bomb);
        }

        audio.PlayFXAudio(Clip.Nuclear, 0, priority);

        Assert.Equal(expected, audio.FXAudio.Count(source => source.Current?.Clip == Clip.Nuclear));
        Assert.All(audio.FXAudio, source => Assert.InRange(source.Pitch, 0.9f, 1.1f));
    }

    [Fact]
    public void Three_aircraft_of_a_scene_are_heard()
    {
        using var audio = new ReplayAudio(device, new GameRandom(1));

        audio.StartScene();
        for (int aircraft = 0; aircraft < 5; aircraft++)
        {
            audio.PlayEngine(Clip.EngineFighter);
        }

        Assert.Equal([true, true, true, false], audio.AircraftAudio.Select(source => source.IsPlaying));
    }

    public void Dispose() => device.Dispose();
}
