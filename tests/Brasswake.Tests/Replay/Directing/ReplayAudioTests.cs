/*
 * Checks how ReplayAudio shares out its limited sources: effects take a free one from a pool, and
 * engines are capped for each scene. No driver is needed, as sounds are requested directly.
 */
using Brasswake.Core;
using Brasswake.Platform.Sound;
using Brasswake.Replay.Directing;

namespace Brasswake.Tests.Replay.Directing;

public sealed class ReplayAudioTests : IDisposable
{
    private readonly SoundDevice device = new();

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_a_priority_effect_gets_into_a_full_pool(bool priority, int expected)
    {
        using var audio = new ReplayAudio(device, new GameRandom(1));
        // Thirteen sounds leave no source free, so the next one is dropped unless it has priority
        // and takes over a source.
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

        // Begins the count of engines for a scene.
        audio.StartScene();
        for (int aircraft = 0; aircraft < 5; aircraft++)
        {
            audio.PlayEngine(Clip.EngineFighter);
        }

        // Of five requests the first three are played; the fourth source stays silent though it is
        // free.
        Assert.Equal([true, true, true, false], audio.AircraftAudio.Select(source => source.IsPlaying));
    }

    public void Dispose() => device.Dispose();
}
