/*
 * Runs a MusicManager over a three-track playlist and ends tracks by calling Finish on the music
 * source, as no real playback is awaited. Start begins the first track, and each finish must bring
 * on the next one by itself, without a call to UpdatePlaylist.
 */
using Brasswake.Platform.Sound;

namespace Brasswake.Tests.Platform.Sound;

public sealed class MusicManagerTests : IDisposable
{
    private static readonly Clip[] Playlist = [Clip.TaskForce, Clip.DistantShores, Clip.DawnStrike];

    private readonly SoundDevice device = new();

    [Fact]
    public void Tracks_follow_each_other_and_start_over_without_any_frame()
    {
        using var music = new MusicManager(device, Playlist);
        music.Start();

        // Four finishes on three tracks show the return to the first one.
        Clip[] heard = [.. Enumerable.Range(0, 4).Select(_ => FinishTrack(music))];

        Assert.Equal([.. Playlist, Playlist[0]], heard);
    }

    [Fact]
    public void A_skip_as_a_track_ends_moves_on_twice()
    {
        using var music = new MusicManager(device, Playlist);
        music.Start();
        music.SkipTrack = true;

        // The finish moves from track 0 to 1 and the pending skip from 1 to 2, after which the
        // flag is cleared.
        FinishTrack(music);

        Assert.Equal(Playlist[2], music.MusicPlayer.Current?.Clip);
        Assert.False(music.SkipTrack);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void Nothing_plays_with_the_music_off_or_an_empty_playlist(bool enabled, int tracks)
    {
        // A skip is pending as well, so neither Start, the skip nor the update may start a track.
        using var music = new MusicManager(device, Playlist[..tracks]) { MusicEnabled = enabled, SkipTrack = true };

        music.Start();
        music.UpdatePlaylist();

        Assert.Null(music.MusicPlayer.Current);
    }

    [Fact]
    public void Without_a_device_the_track_is_not_restarted()
    {
        using var music = new MusicManager(device, Playlist);
        music.Start();
        Playback? first = music.MusicPlayer.Current;

        music.UpdatePlaylist();

        // Compares the Playback object, since a restart of the same clip would still have the same
        // Clip.
        Assert.Same(first, music.MusicPlayer.Current);
    }

    public void Dispose() => device.Dispose();

    private static Clip FinishTrack(MusicManager music)
    {
        // Taken before Finish, because Current has moved on to the next track afterwards.
        Playback track = Assert.IsType<Playback>(music.MusicPlayer.Current);
        music.MusicPlayer.Finish(track);
        return track.Clip;
    }
}
