namespace Brasswake.BakeSound.Music;

/// <summary>Note names as MIDI keys, with middle C, C4, at 60.</summary>
internal static class Pitch
{
    public const int Octave = 12;

    private const string Letters = "C D EF G A B";

    public static int Parse(string note) => ClassOf(note[..^1]) + (Octave * (note[^1] - '0' + 1));

    /// <summary>The semitones from C to a name without an octave, such as F# or Bb.</summary>
    public static int ClassOf(string name) => name switch
    {
        [>= 'A' and <= 'G'] => Letters.IndexOf(name[0]),
        [_, '#'] => ClassOf(name[..1]) + 1,
        [_, 'b'] => ClassOf(name[..1]) - 1,
        _ => throw new FormatException($"'{name}' is not a note."),
    };

    /// <summary>The lowest key of a pitch class that is not below the floor.</summary>
    public static int Above(int floor, int pitchClass) => floor + ((((pitchClass - floor) % Octave) + Octave) % Octave);
}
