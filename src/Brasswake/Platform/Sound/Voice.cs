using Silk.NET.OpenAL;

namespace Brasswake.Platform.Sound;

/// <summary>Makes one <see cref="SoundSource"/> heard, by streaming its clip through an OpenAL source.</summary>
internal sealed unsafe class Voice(AL al, SoundSource source) : IDisposable
{
    // Together these keep about three quarters of a second of music in hand.
    private const int BuffersAhead = 8;
    private const int SamplesPerBuffer = 8192;

    private readonly uint handle = al.GenSource();
    private Playback? playback;
    private ClipReader? reader;

    private int QueuedBuffers => Read(GetSourceInteger.BuffersQueued);

    public void Update()
    {
        Playback? wanted = source.Current;
        try
        {
            if (wanted != playback)
            {
                SwitchTo(wanted);
            }

            Feed();
        }
        catch (Exception error) when (error is IOException or InvalidDataException or ArgumentException
            or UnauthorizedAccessException)
        {
            // A missing or damaged sound file is no reason to end a campaign.
            Silence();
        }
    }

    public void Dispose()
    {
        Silence();
        al.DeleteSource(handle);
    }

    private void SwitchTo(Playback? next)
    {
        Silence();
        playback = next;
        if (next is not null)
        {
            // Pitch speeds the leading silence up along with the clip.
            reader = new ClipReader(next.Clip, next.Delay * source.Pitch, source.Loop);
        }
    }

    private void Feed()
    {
        if (playback is null || reader is null)
        {
            return;
        }

        DropPlayedBuffers();
        QueueAhead(reader);
        if (QueuedBuffers == 0)
        {
            Silence();
            source.Finish(playback);
            return;
        }

        FollowControls();
    }

    private void FollowControls()
    {
        al.SetSourceProperty(handle, SourceFloat.Gain, source.Volume);
        al.SetSourceProperty(handle, SourceFloat.Pitch, source.Pitch);
        if (source.IsPaused)
        {
            al.SourcePause(handle);
            return;
        }

        var state = (SourceState)Read(GetSourceInteger.SourceState);
        if (state == SourceState.Stopped)
        {
            // It ran dry. Playing would repeat its queue, so that is dropped and the next update starts afresh.
            ClearQueue();
        }
        else if (state != SourceState.Playing)
        {
            al.SourcePlay(handle);
        }
    }

    private void QueueAhead(ClipReader clip)
    {
        Span<float> decoded = stackalloc float[SamplesPerBuffer];
        short* samples = stackalloc short[SamplesPerBuffer];
        BufferFormat format = clip.Channels == 1 ? BufferFormat.Mono16 : BufferFormat.Stereo16;
        for (int queued = QueuedBuffers; queued < BuffersAhead && clip.Read(decoded) is > 0 and int count; queued++)
        {
            for (int i = 0; i < count; i++)
            {
                samples[i] = (short)(decoded[i] * short.MaxValue);
            }

            uint buffer = al.GenBuffer();
            al.BufferData(buffer, format, samples, count * sizeof(short), clip.SampleRate);
            al.SourceQueueBuffers(handle, 1, &buffer);
        }
    }

    private void DropPlayedBuffers()
    {
        for (int played = Read(GetSourceInteger.BuffersProcessed); played > 0; played--)
        {
            uint buffer;
            al.SourceUnqueueBuffers(handle, 1, &buffer);
            al.DeleteBuffer(buffer);
        }
    }

    private void ClearQueue()
    {
        // Only a source that has been started counts its whole queue as played when it is stopped.
        if ((SourceState)Read(GetSourceInteger.SourceState) == SourceState.Initial)
        {
            al.SetSourceProperty(handle, SourceFloat.Gain, 0);
            al.SourcePlay(handle);
        }

        al.SourceStop(handle);
        DropPlayedBuffers();
        al.SourceRewind(handle);
    }

    private void Silence()
    {
        ClearQueue();
        reader?.Dispose();
        reader = null;
    }

    private int Read(GetSourceInteger property)
    {
        al.GetSourceProperty(handle, property, out int value);
        return value;
    }
}
