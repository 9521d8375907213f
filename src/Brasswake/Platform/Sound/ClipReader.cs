using NVorbis;

namespace Brasswake.Platform.Sound;

/// <summary>Decodes a clip piece by piece. A delay is read as leading silence, which makes it exact to the sample.</summary>
internal sealed class ClipReader : IDisposable
{
    private readonly string path;
    private readonly bool loop;
    private VorbisReader vorbis;
    private int silenceLeft;

    public ClipReader(Clip clip, float delay = 0, bool loop = false)
    {
        path = AssetFolder.PathOf(Path.Combine("Sound", $"{clip}.ogg"));
        this.loop = loop;
        vorbis = new VorbisReader(path);
        silenceLeft = (int)(Math.Max(delay, 0) * SampleRate) * Channels;
    }

    public int Channels => vorbis.Channels;

    public int SampleRate => vorbis.SampleRate;

    /// <summary>Reads interleaved samples and tells how many; 0 at the end of a clip that doesn't loop.</summary>
    public int Read(Span<float> samples)
    {
        int silence = Math.Min(silenceLeft, samples.Length);
        samples[..silence].Clear();
        silenceLeft -= silence;

        int count = silence + vorbis.ReadSamples(samples[silence..]);
        if (count > 0 || !loop)
        {
            return count;
        }

        vorbis.Dispose();
        vorbis = new VorbisReader(path);
        return vorbis.ReadSamples(samples);
    }

    public void Dispose() => vorbis.Dispose();
}
