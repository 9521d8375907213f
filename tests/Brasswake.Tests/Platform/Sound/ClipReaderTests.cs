/*
 * Reads clips as raw samples and compares them, without playing anything. The Read helper drains a
 * reader up to a time limit, which also keeps a looping clip from being read for ever.
 */
using Brasswake.Platform.Sound;

namespace Brasswake.Tests.Platform.Sound;

public sealed class ClipReaderTests
{
    [Fact]
    public void Every_clip_ships_and_is_audible_without_clipping() => Assert.All(Enum.GetValues<Clip>(), clip =>
    {
        using var reader = new ClipReader(clip);

        // The loudest sample, whatever its sign, must lie between 0.03 and 0.95, where 1 is full
        // scale.
        Assert.InRange(Read(reader, seconds: 10).Max(Math.Abs), 0.03f, 0.95f);
    });

    [Fact]
    public void A_delay_puts_silence_before_the_whole_clip()
    {
        using var prompt = new ClipReader(Clip.Click);
        using var delayed = new ClipReader(Clip.Click, delay: 0.5f);

        // Half a second of silence is SampleRate / 2 samples, which fits a clip with one channel.
        Assert.Equal([.. new float[delayed.SampleRate / 2], .. Read(prompt, seconds: 1)], Read(delayed, seconds: 1));
    }

    [Fact]
    public void A_looping_clip_starts_over()
    {
        using var single = new ClipReader(Clip.Click);
        using var looping = new ClipReader(Clip.Click, loop: true);
        List<float> once = Read(single, seconds: 1);

        // Whole buffers are read, so the surplus after two rounds is cut off.
        Assert.Equal([.. once, .. once], Read(looping, seconds: 1).Take(2 * once.Count));
    }

    private static List<float> Read(ClipReader reader, int seconds)
    {
        List<float> samples = [];
        float[] buffer = new float[4096];
        while (samples.Count < seconds * reader.SampleRate * reader.Channels && reader.Read(buffer) is > 0 and int count)
        {
            samples.AddRange(buffer[..count]);
        }

        return samples;
    }
}
