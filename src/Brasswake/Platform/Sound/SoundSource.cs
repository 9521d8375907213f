namespace Brasswake.Platform.Sound;

/// <summary>
/// Plays one clip at a time. A source only records what should be heard, so no call waits for a file or the device;
/// the sound thread follows it. Without a device a clip never ends, so nothing starts it over and over.
/// </summary>
internal sealed class SoundSource(Action changed) : IDisposable
{
    private readonly SynchronizationContext? owner = SynchronizationContext.Current;
    private Playback? current;

    /// <summary>Raised on the thread that made the source when a clip has played to its end.</summary>
    public event Action? Finished;

    /// <summary>What is playing, paused or waiting out its delay.</summary>
    public Playback? Current => Volatile.Read(ref current);

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loop { get; init; }

    public bool IsPaused { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>A source that is waiting out a delay counts as playing.</summary>
    public bool IsPlaying => Current is not null && !IsPaused;

    /// <summary>Plays the clip from its start after a delay in seconds, cutting off whatever was playing.</summary>
    public void Play(Clip clip, float delay = 0)
    {
        Volatile.Write(ref current, new Playback(clip, delay));
        Resume();
    }

    /// <summary>Sets the clip to play from its start after a delay, as <see cref="Play"/> does, but paused until resumed.</summary>
    public void Cue(Clip clip, float delay = 0)
    {
        IsPaused = true;
        Volatile.Write(ref current, new Playback(clip, delay));
        changed();
    }

    public void Pause()
    {
        IsPaused = true;
        changed();
    }

    public void Resume()
    {
        IsPaused = false;
        changed();
    }

    public void Stop()
    {
        Volatile.Write(ref current, null);
        changed();
    }

    /// <summary>Reports that a playback has run out. It is ignored if another has replaced it meanwhile.</summary>
    public void Finish(Playback playback)
    {
        if (Interlocked.CompareExchange(ref current, null, playback) != playback)
        {
            return;
        }

        if (owner is null || owner == SynchronizationContext.Current)
        {
            Finished?.Invoke();
        }
        else
        {
            owner.Post(_ => Finished?.Invoke(), null);
        }
    }

    public void Dispose()
    {
        Finished = null;
        IsDisposed = true;
        Stop();
    }
}
