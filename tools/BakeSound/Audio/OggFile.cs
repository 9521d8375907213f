using System.Runtime.InteropServices;

namespace Brasswake.BakeSound.Audio;

/// <summary>Encodes recordings with oggenc.</summary>
internal static class OggFile
{
    public static void Write(Recording recording, string path)
    {
        short[] samples = [.. recording.Samples.Select(sample => (short)Math.Round(sample * short.MaxValue))];
        using var raw = new ScratchFile();
        File.WriteAllBytes(raw.Name, MemoryMarshal.AsBytes(samples.AsSpan()));

        // The serial number is fixed so that baking an unchanged clip gives an unchanged file.
        ExternalProgram.Run(
            "oggenc", "--quiet", "--quality=3.5", "--serial=1", "--raw", $"--raw-chan={recording.Channels}",
            $"--raw-rate={Recording.SampleRate}", $"--output={path}", raw.Name);
    }
}
