namespace Brasswake.Platform.Sound;

/// <summary>Hands out the game's sound sources. It stays silent until it is opened, and on a machine without sound.</summary>
internal sealed class SoundDevice : IDisposable
{
    private readonly List<SoundSource> sources = [];
    private SoundThread? thread;

    /// <summary>The sources in use, oldest first.</summary>
    public IReadOnlyList<SoundSource> Sources
    {
        get
        {
            lock (sources)
            {
                sources.RemoveAll(source => source.IsDisposed);
                return [.. sources];
            }
        }
    }

    /// <summary>Connects to the loudspeakers in the background and returns at once.</summary>
    public void Open() => thread ??= new SoundThread(() => Sources);

    public SoundSource CreateSource(float volume = 1, bool loop = false)
    {
        var source = new SoundSource(() => thread?.Wake()) { Volume = volume, Loop = loop };
        lock (sources)
        {
            sources.Add(source);
        }

        return source;
    }

    public void Dispose()
    {
        thread?.Dispose();
        thread = null;
    }
}
