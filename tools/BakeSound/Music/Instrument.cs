namespace Brasswake.BakeSound.Music;

/// <summary>A desk of the orchestra, on a MIDI channel of its own.</summary>
/// <param name="Floor">The lowest key at which it plays a chord's notes.</param>
/// <param name="Sustains">Whether a held note can swell, as on strings and wind.</param>
internal sealed record Instrument(int Channel, int Program, int Pan, int Volume, int Floor, bool Sustains)
{
    /// <summary>The General MIDI orchestra, seated as on a stage.</summary>
    public static IReadOnlyDictionary<string, Instrument> Orchestra { get; } = new Dictionary<string, Instrument>
    {
        ["flute"] = new(0, Program: 73, Pan: 54, Volume: 86, Pitch.Parse("G4"), Sustains: true),
        ["oboe"] = new(1, Program: 68, Pan: 72, Volume: 82, Pitch.Parse("E4"), Sustains: true),
        ["clarinet"] = new(2, Program: 71, Pan: 50, Volume: 76, Pitch.Parse("A3"), Sustains: true),
        ["bassoon"] = new(3, Program: 70, Pan: 76, Volume: 90, Pitch.Parse("E2"), Sustains: true),
        ["horns"] = new(4, Program: 60, Pan: 42, Volume: 92, Pitch.Parse("F3"), Sustains: true),
        ["trumpet"] = new(5, Program: 56, Pan: 72, Volume: 108, Pitch.Parse("C4"), Sustains: true),
        ["trombones"] = new(6, Program: 57, Pan: 86, Volume: 80, Pitch.Parse("C3"), Sustains: true),
        ["tuba"] = new(7, Program: 58, Pan: 78, Volume: 94, Pitch.Parse("F1"), Sustains: true),
        ["timpani"] = new(8, Program: 47, Pan: 58, Volume: 127, Pitch.Parse("E2"), Sustains: false),
        ["drums"] = new(9, Program: 48, Pan: 64, Volume: 120, Floor: 0, Sustains: false),
        ["harp"] = new(10, Program: 46, Pan: 30, Volume: 100, Pitch.Parse("F3"), Sustains: false),
        ["violins"] = new(11, Program: 48, Pan: 36, Volume: 106, Pitch.Parse("D4"), Sustains: true),
        ["violas"] = new(12, Program: 49, Pan: 68, Volume: 74, Pitch.Parse("F3"), Sustains: true),
        ["cellos"] = new(13, Program: 48, Pan: 88, Volume: 118, Pitch.Parse("G2"), Sustains: true),
        ["basses"] = new(14, Program: 48, Pan: 80, Volume: 94, Pitch.Parse("G1"), Sustains: true),
        ["pizzicato"] = new(15, Program: 45, Pan: 74, Volume: 104, Pitch.Parse("C2"), Sustains: false),
    };
}
