namespace Brasswake.Platform.Sound;

/// <summary>Plays the tracks of a game one after another, from the first, for as long as the game lasts.</summary>
internal sealed class MusicManager(SoundDevice device, IReadOnlyList<Clip> gameMusic) : IDisposable
{
    public MusicManager(SoundDevice device)
        : this(device, [Clip.TaskForce, Clip.DistantShores, Clip.DawnStrike, Clip.TheLongWatch])
    {
    }

    public bool MusicEnabled { get; init; } = true;

    public SoundSource MusicPlayer { get; } = device.CreateSource(Volumes.GameMusic);

    public IReadOnlyList<Clip> GameMusic => gameMusic;

    /// <summary>Asks the next update to move on by a track.</summary>
    public bool SkipTrack { get; set; }

    public int PlayIndex { get; private set; }

    private bool HasMusic => MusicEnabled && GameMusic.Count > 0;

    public void Start()
    {
        if (HasMusic)
        {
            // No frames run while the screen is still, so the end of a track has to announce itself.
            MusicPlayer.Finished += UpdatePlaylist;
            MusicPlayer.Play(GameMusic[PlayIndex]);
        }
    }

    public void UpdatePlaylist()
    {
        if (!HasMusic)
        {
            return;
        }

        if (!MusicPlayer.IsPlaying)
        {
            NextTrack();
        }

        if (SkipTrack)
        {
            SkipTrack = false;
            NextTrack();
        }
    }

    public void Dispose() => MusicPlayer.Dispose();

    private void NextTrack()
    {
        PlayIndex = (PlayIndex + 1) % GameMusic.Count;
        MusicPlayer.Play(GameMusic[PlayIndex]);
    }
}
