/*
 * Turns notes timed in seconds into the bytes of a MIDI file. Write gathers channel settings, note
 * messages and swells as Messages with absolute times, sorts them, and only then turns the times
 * into the gaps that the format stores. The track is built in memory first because its byte length
 * has to precede it.
 */
using System.Buffers.Binary;

namespace Brasswake.BakeSound.Music;

/// <summary>Writes a performance as a one-track standard MIDI file, a tick to the millisecond.</summary>
internal static class MidiFile
{
    private const int NoteOff = 0x80;
    private const int NoteOn = 0x90;
    private const int Controller = 0xB0;
    private const int ProgramChange = 0xC0;
    private const int Volume = 7;
    private const int Pan = 10;
    private const int Expression = 11;
    private const int ReverbSend = 91;
    private const int HallShare = 100;
    private const int RestingExpression = 110;
    private const double RingOutSeconds = 5;
    private const int TicksPerSecond = 1000;

    // Format 0, one track, 500 ticks to the crotchet at the default 120 crotchets a minute.
    private static readonly byte[] Header = [.. "MThd"u8, 0, 0, 0, 6, 0, 0, 0, 1, 0x01, 0xF4];

    public static void Write(IReadOnlyList<Note> notes, string path)
    {
        // The extra seconds let the last notes and the hall die away, and keep this message behind
        // all the others. An empty list of notes makes Max throw.
        var endOfTrack = new Message(notes.Max(note => note.Start + note.Length) + RingOutSeconds, [0xFF, 0x2F, 0]);
        Message[] messages =
            [.. Instrument.Orchestra.Values.SelectMany(SetUp), .. notes.SelectMany(Play), .. Swells(notes), endOfTrack];

        List<byte> track = [];
        int previousTick = 0;
        // OrderBy is stable, so at time 0 the channel settings still come before the first notes.
        foreach (Message message in messages.OrderBy(message => message.Time))
        {
            // Each absolute time is rounded down before subtracting, so rounding errors do not add
            // up over the piece.
            int tick = (int)(message.Time * TicksPerSecond);
            track.AddRange(VariableLength(tick - previousTick));
            track.AddRange(message.Bytes.Select(value => (byte)value));
            previousTick = tick;
        }

        byte[] length = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(length, track.Count);
        File.WriteAllBytes(path, [.. Header, .. "MTrk"u8, .. length, .. track]);
    }

    private static Message[] SetUp(Instrument instrument) =>
    [
        new(0, [ProgramChange | instrument.Channel, instrument.Program]),
        new(0, [Controller | instrument.Channel, Volume, instrument.Volume]),
        new(0, [Controller | instrument.Channel, Pan, instrument.Pan]),
        new(0, [Controller | instrument.Channel, Expression, RestingExpression]),
        new(0, [Controller | instrument.Channel, ReverbSend, HallShare]),
    ];

    /// <summary>
    /// Velocity stays above 0 because a note-on with velocity 0 means note-off in MIDI, and at most
    /// 127 because data bytes have seven bits.
    /// </summary>
    private static Message[] Play(Note note) =>
    [
        new(note.Start, [NoteOn | note.Instrument.Channel, note.Key, Math.Clamp((int)note.Velocity, 1, 127)]),
        new(note.Start + note.Length, [NoteOff | note.Instrument.Channel, note.Key, 0]),
    ];

    /// <summary>Lets every long note grow and ease off again, as a bow or a breath does.</summary>
    private static IEnumerable<Message> Swells(IEnumerable<Note> notes)
    {
        const int Steps = 24;
        // Added to the resting 110, this reaches exactly 127, the highest controller value. The
        // half sine ends at 110 again, so the next note starts from rest.
        const int Depth = 17;
        const double ShortestSeconds = 0.9;
        return
            from note in notes
            where note.Instrument.Sustains && note.Length > ShortestSeconds
            from step in Enumerable.Range(0, Steps + 1)
            let level = RestingExpression + (int)(Depth * Math.Sin(Math.PI * step / Steps))
            let time = note.Start + (note.Length * step / Steps)
            select new Message(time, [Controller | note.Instrument.Channel, Expression, level]);
    }

    /// <summary>
    /// Puts seven bits in each byte, marking all but the last with the high bit. The stack hands
    /// back the highest group first: 1000 gives 0x68, then 0x87 on top, so 0x87 0x68 is written.
    /// The value must not be negative, which the sorting ensures.
    /// </summary>
    private static Stack<byte> VariableLength(int value)
    {
        Stack<byte> bytes = new([(byte)(value & 0x7F)]);
        while ((value >>= 7) > 0)
        {
            bytes.Push((byte)(value | 0x80));
        }

        return bytes;
    }

    private sealed record Message(double Time, int[] Bytes);
}
