using System.Globalization;

namespace Brasswake.BakeSound.Music;

/// <summary>One written note, rest or group of notes sounded together. Its length is in crotchets.</summary>
internal sealed record Step(string[] Voices, double Beats, bool Rolled)
{
    /// <summary>Reads bars such as "D4:4. A3:8 D4:4 E4 | F4:1", checking that each is full.</summary>
    public static List<Step> ParseBars(string bars, int beatsPerBar)
    {
        List<Step> steps = [];
        foreach (string bar in bars.Split('|', StringSplitOptions.TrimEntries))
        {
            int first = steps.Count;
            foreach (string word in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                steps.Add(Parse(word, steps.LastOrDefault()?.Beats ?? 1));
            }

            if (Math.Abs(steps.Skip(first).Sum(step => step.Beats) - beatsPerBar) > Section.Instant)
            {
                throw new FormatException($"The bar '{bar}' doesn't have {beatsPerBar} beats.");
            }
        }

        return steps;
    }

    private static Step Parse(string word, double previousBeats)
    {
        string[] halves = word.TrimEnd('~').Split(':');
        double beats = halves is [_, string value] ? BeatsOf(value) : previousBeats;
        return new Step(halves[0] == "r" ? [] : halves[0].Split('+'), beats, word.EndsWith('~'));
    }

    private static double BeatsOf(string value) =>
        (value.EndsWith('.') ? 6.0 : 4.0) / int.Parse(value.TrimEnd('.'), CultureInfo.InvariantCulture);
}
