namespace Brasswake.Platform.Sound;

/// <summary>
/// Opens the device and keeps a voice fed for every source, away from the interface thread, so that music plays on
/// through a long turn. It sleeps while nothing is playing.
/// </summary>
internal sealed class SoundThread : IDisposable
{
    private static readonly TimeSpan FeedInterval = TimeSpan.FromMilliseconds(40);

    private readonly Func<IReadOnlyList<SoundSource>> sources;
    private readonly Dictionary<SoundSource, Voice> voices = [];
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private volatile bool closing;

    public SoundThread(Func<IReadOnlyList<SoundSource>> sources)
    {
        this.sources = sources;
        thread = new Thread(Run) { Name = "Sound", IsBackground = true };
        thread.Start();
    }

    public void Wake() => wake.Set();

    public void Dispose()
    {
        closing = true;
        wake.Set();
        thread.Join();
        wake.Dispose();
    }

    private void Run()
    {
        try
        {
            Play();
        }
        catch (Exception failure)
        {
            // Left to end the thread, it would end the program too, with nothing on the screen.
            Unseen.Report(failure);
        }
    }

    private void Play()
    {
        using OpenAlOutput? output = OpenAlOutput.TryOpen();
        if (output is null)
        {
            return;
        }

        while (!closing)
        {
            FeedVoices(output);
            wake.WaitOne(voices.Keys.Any(source => source.IsPlaying) ? FeedInterval : Timeout.InfiniteTimeSpan);
        }

        ReleaseVoices(_ => true);
    }

    private void FeedVoices(OpenAlOutput output)
    {
        ReleaseVoices(source => source.IsDisposed);
        foreach (SoundSource source in sources())
        {
            if (!voices.TryGetValue(source, out Voice? voice))
            {
                voices[source] = voice = new Voice(output.Api, source);
            }

            voice.Update();
        }
    }

    private void ReleaseVoices(Func<SoundSource, bool> isDone)
    {
        foreach (SoundSource source in voices.Keys.Where(isDone).ToList())
        {
            voices[source].Dispose();
            voices.Remove(source);
        }
    }
}
