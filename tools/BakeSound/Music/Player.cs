namespace Brasswake.BakeSound.Music;

/// <summary>Plays a phrase on one instrument, over and over until the section ends, and not quite like a machine.</summary>
/// <param name="prominence">What is added to the section's velocity, to bring the line forward or keep it back.</param>
internal sealed class Player(Instrument instrument, Section section, int octaves, double prominence, Random random)
{
    private const double RollInterval = 0.06;
    private const double Looseness = 0.012;
    private const double Unevenness = 7;
    private const double Accent = 5;

    private static readonly Dictionary<string, int> Drums = new() { ["drum"] = 36, ["snare"] = 38, ["cymbal"] = 57 };

    public IEnumerable<Note> Play(IReadOnlyList<Step> phrase)
    {
        List<Note> notes = [];
        double beat = 0;
        for (int index = 0; beat < section.Beats - Section.Instant; index++)
        {
            Step step = phrase[index % phrase.Count];
            double end = Math.Min(beat + step.Beats, section.Beats);
            notes.AddRange(step.Voices.SelectMany(voice => Sound(voice, beat, end, step.Rolled)));
            beat = end;
        }

        return notes;
    }

    /// <summary>A voice of the harmony that is held over a change of chord moves with it.</summary>
    private IEnumerable<Note> Sound(string voice, double beat, double end, bool rolled)
    {
        while (beat < end - Section.Instant)
        {
            Chord chord = section.ChordAt(beat);
            double until = voice.Length == 1 ? Math.Min(end, chord.End) : end;
            Note note = Perform(KeyOf(voice, chord), beat, until);
            foreach (Note stroke in rolled ? Roll(note) : [note])
            {
                yield return stroke;
            }

            beat = until;
        }
    }

    private int KeyOf(string voice, Chord chord)
    {
        if (Drums.TryGetValue(voice, out int drum))
        {
            return drum;
        }

        int key = voice is [char part] ? chord.Key(part, instrument.Floor - section.Transpose) : Pitch.Parse(voice);
        return key + section.Transpose + (octaves * Pitch.Octave);
    }

    private Note Perform(int key, double beat, double end)
    {
        double start = section.TimeAt(beat) + (random.NextDouble() * Looseness);
        double accent = Math.Abs(beat - Math.Round(beat)) < Section.Instant ? 0 : -Accent;
        double velocity = section.VelocityAt(beat) + prominence + accent + ((random.NextDouble() - 0.5) * Unevenness);
        return new Note(instrument, key, start, section.TimeAt(end) - start - Looseness, velocity);
    }

    /// <summary>Quick strokes that grow from half strength.</summary>
    private IEnumerable<Note> Roll(Note note)
    {
        int strokes = (int)(note.Length / RollInterval);
        return Enumerable.Range(0, strokes).Select(stroke => note with
        {
            Start = note.Start + (stroke * RollInterval),
            Length = RollInterval - Looseness,
            Velocity = (note.Velocity * double.Lerp(0.5, 0.9, (double)stroke / strokes)) - (random.NextDouble() * Unevenness),
        });
    }
}
