/*
 * Reads a score line by line, keeping named phrases and chord progressions, the bar length and the
 * current section as it goes. Each instrument line plays a phrase through that section at once and
 * adds its notes to the list. Names must therefore be defined above the lines that use them, and
 * notes come out in the order of the lines, not of time.
 */
using System.Globalization;

namespace Brasswake.BakeSound.Music;

/// <summary>Turns a score file into the notes of a performance. The notation is described in the tool's README.</summary>
internal sealed class ScoreReader
{
    private static readonly Dictionary<string, double> Dynamics =
        new() { ["pp"] = 52, ["p"] = 61, ["mp"] = 70, ["mf"] = 80, ["f"] = 91, ["ff"] = 102 };

    private static readonly Dictionary<string, double> Prominences =
        new() { ["lead"] = 16, ["second"] = 2, ["back"] = -12, ["faint"] = -22 };

    private readonly Dictionary<string, List<Step>> phrases = [];
    private readonly Dictionary<string, List<Chord>> progressions = [];
    private readonly List<Note> notes = [];
    /// <summary>
    /// The fixed seed repeats the same small irregularities on each reading. All players share it,
    /// so an added instrument line alters the draws of those below.
    /// </summary>
    private readonly Random random = new(1);
    private int beatsPerBar = 4;
    private Section? section;

    public static IReadOnlyList<Note> Read(string path)
    {
        var reader = new ScoreReader();
        foreach ((int index, string line) in File.ReadLines(path).Index())
        {
            try
            {
                reader.ReadLine(line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception error) when (error is FormatException or KeyNotFoundException)
            {
                // Unknown names and malformed words are reported with the file and a line number
                // counted from 1. Other exceptions pass through as they are.
                throw new InvalidDataException($"{Path.GetFileName(path)}, line {index + 1}: {error.Message}", error);
            }
        }

        return reader.notes;
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A single value serves as both ends: "p&gt;f" gives 61 and 91, while "mf" gives 80 twice.
    /// </summary>
    private static (double From, double To) Range(string text, Func<string, double> value) =>
        (value(text.Split('>')[0]), value(text.Split('>')[^1]));

    private static int Shift(string[] words) => words is [string shift] ? Number(shift) : 0;

    private void ReadLine(string[] words)
    {
        switch (words)
        {
            case [] or ["#", ..]:
                break;
            case ["beats", string count]:
                // Applies only to chords and phrases read after it, since they are measured as
                // they are parsed.
                beatsPerBar = Number(count);
                break;
            case ["chords", string name, .. string[] bars]:
                // In bars of 4 beats, "Dm | C F" gives chords ending at beats 4, 6 and 8. Reusing
                // a name replaces the progression.
                progressions[name] = ReadChords(string.Join(' ', bars));
                break;
            case ["phrase", string name, .. string[] bars]:
                // Reusing a name here extends the phrase, so a long one can span several lines.
                phrases[name] = [.. phrases.GetValueOrDefault(name, []), .. Step.ParseBars(string.Join(' ', bars), beatsPerBar)];
                break;
            case ["section", string chords, string dynamic, string tempo, .. string[] transpose]:
                // Starts where the previous section ends, or at 0 for the first.
                section = new Section(
                    section?.End ?? 0, progressions[chords], Range(dynamic, mark => Dynamics[mark]),
                    Range(tempo, text => Number(text)), Shift(transpose));
                break;
            // Before any section this case is skipped, and the line is rejected below.
            case [string instrument, string phrase, string prominence, .. string[] octaves] when section is not null:
                var player = new Player(
                    Instrument.Orchestra[instrument], section, Shift(octaves), Prominences[prominence], random);
                notes.AddRange(player.Play(phrases[phrase]));
                break;
            default:
                throw new FormatException("This line is not understood.");
        }
    }

    /// <summary>The chords within a bar share it equally.</summary>
    private List<Chord> ReadChords(string bars) =>
    [
        .. bars.Split('|')
            .Select(bar => bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .SelectMany((symbols, bar) => symbols.Select((symbol, place) =>
                Chord.Parse(symbol, beatsPerBar * (bar + ((place + 1.0) / symbols.Length))))),
    ];
}
