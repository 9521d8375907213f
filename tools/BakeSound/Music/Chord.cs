namespace Brasswake.BakeSound.Music;

/// <summary>A chord symbol such as Dm, Bbmaj7 or C/E, which holds until a beat of its section.</summary>
internal sealed record Chord(int Root, int[] Intervals, int Bass, double End)
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["sus4"] = [0, 5, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Parse(string symbol, double end)
    {
        string[] halves = symbol.Split('/');
        int rootLength = halves[0] is [_, '#' or 'b', ..] ? 2 : 1;
        int root = Pitch.ClassOf(halves[0][..rootLength]);
        return new Chord(root, Qualities[halves[0][rootLength..]], halves is [_, string bass] ? Pitch.ClassOf(bass) : root, end);
    }

    /// <summary>
    /// The key for "b" (the bass), "o" (its octave), "f" (the fifth) or a number: the chord's notes counted up from the
    /// floor. Counting from a fixed floor makes each voice move to a near note when the chord changes.
    /// </summary>
    public int Key(char voice, int floor) => voice switch
    {
        'b' => Pitch.Above(floor, Bass),
        'o' => Pitch.Above(floor, Bass) + Pitch.Octave,
        'f' => Pitch.Above(floor, Root + Intervals[2]),
        >= '1' and <= '9' => NoteAbove(floor, voice - '1'),
        _ => throw new FormatException($"'{voice}' is not a voice of a chord."),
    };

    private int NoteAbove(int floor, int index) =>
        Intervals.Select(interval => Pitch.Above(floor, Root + interval)).Order().ElementAt(index % Intervals.Length)
        + (Pitch.Octave * (index / Intervals.Length));
}
