/*
 * Offers each score file beside the program as a recipe whose music is made only when its function
 * is called. Perform then reads the score, writes it as MIDI, has FluidSynth render it to a
 * scratch file and loads the samples from there.
 */
using System.Runtime.InteropServices;
using Brasswake.BakeSound.Audio;

namespace Brasswake.BakeSound.Music;

/// <summary>The music: one clip for each score, played by FluidSynth in a concert hall.</summary>
internal static class Repertoire
{
    private const double MusicLoudness = -19;

    /// <summary>
    /// Raw float output is what Perform reads back, so the two file settings and its cast must
    /// change together.
    /// </summary>
    private static readonly string[] Settings =
    [
        "synth.reverb.room-size=0.8", "synth.reverb.damp=0.35", "synth.reverb.width=1", "synth.reverb.level=0.7",
        "synth.chorus.active=0", "synth.polyphony=1024", "audio.file.type=raw", "audio.file.format=float",
    ];

    public static IEnumerable<Recipe> Recipes(string soundFont) => Directory
        .GetFiles(Path.Combine(AppContext.BaseDirectory, "Scores"), "*.score")
        .Order()
        .Select(score => new Recipe(Path.GetFileNameWithoutExtension(score), MusicLoudness, () => Perform(score, soundFont)));

    private static Recording Perform(string score, string soundFont)
    {
        // FluidSynth would only warn, and play with whatever it finds.
        if (!File.Exists(soundFont))
        {
            throw new FileNotFoundException($"There is no sound font at {soundFont}.");
        }

        using var midi = new ScratchFile();
        using var raw = new ScratchFile();
        MidiFile.Write(ScoreReader.Read(score), midi.Name);
        ExternalProgram.Run(
            "fluidsynth",
            [
                "-niq", "-r", $"{Recording.SampleRate}", .. Settings.SelectMany(setting => new[] { "-o", setting }),
                "-F", raw.Name, soundFont, midi.Name,
            ]);
        // The raw file has no header: its bytes are taken directly as floats, two channels to a
        // frame.
        return new Recording(MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(raw.Name)).ToArray(), 2);
    }
}
