using System.Globalization;
using System.Numerics;
using System.Text;
using Brasswake.Core;
using Brasswake.Core.Files;
using Brasswake.Platform;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Menu;

/// <summary>One line of the option controls' indices: "OPTIONS|replay|music|map style|confirmation|labels|".</summary>
/// <param name="flush">Makes sure that the file is on the disk before it replaces the last; a test may have it fail.</param>
internal sealed class OptionsFile(DataFolder folder, GameLog log, Action<SafeFileHandle>? flush = null)
{
    public const int OptionCount = 5;

    /// <summary>Far more than the line that the menu writes: a larger file is no options file, and is not read.</summary>
    private const int MostBytes = 4096;

    /// <summary>The menu reads the first two options from every line, so a line without them was never one of its own.</summary>
    private const int FirstOptions = 2;

    /// <summary>The last two options came later, and count only where a bar closes them.</summary>
    private const int FirstClosedOption = 3;

    /// <summary>A sign may come before an option's number, and white space after it.</summary>
    private const NumberStyles Whole = NumberStyles.AllowLeadingSign | NumberStyles.AllowTrailingWhite;

    /// <summary>Another window holds the lock only while it reads and writes one line.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>The writes still to land, by file, each after the one before it.</summary>
    private static readonly Dictionary<string, Task> Queued = [];

    /// <summary>The options as the player knows them, in the file's order.</summary>
    private static readonly string[] Names = ["battle replays", "music", "map style", "end-turn confirmation", "place names"];

    private static readonly UTF8Encoding Text = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly SharedFile file = new(folder.PathOf("options.txt"), Patience, flush ?? Disk.Flush);

    private string FilePath => file.FilePath;

    /// <summary>The file's options, in its order. Nothing is said of a file that isn't there.</summary>
    public OptionsLine Read()
    {
        Found found = file.Read(MostBytes + 1);
        if (!found.Missing)
        {
            log.Info($"Loading options from {FilePath}");
        }

        OptionsLine line = Line(found);
        if (line.Problem is { } problem)
        {
            log.Error(problem);
        }

        return line;
    }

    /// <summary>
    /// Writes the file afresh from what it holds now, which another window may have changed since this one read it. Each of
    /// them holds the lock from its reading to its writing, so that neither writes over what the other has just written.
    /// </summary>
    /// <param name="update">
    /// Gives the indices to write from what the file holds; null when nothing need be written.
    /// </param>
    /// <returns>Null when the file was written and kept, or left alone; otherwise what the player should be told of it.</returns>
    /// <remarks>It may wait for another window's write: call it off the window's thread.</remarks>
    public string? Write(Func<OptionsLine, IEnumerable<int>?> update)
    {
        log.Info($"Saving options to {folder.Location}");
        string? unusable = null;
        Replacement? replaced = file.Change(MostBytes + 1, found =>
        {
            OptionsLine line = Line(found);
            if (update(line) is not { } indices)
            {
                return null;
            }

            unusable = line.Problem;
            return Encoding.UTF8.GetBytes($"OPTIONS|{string.Join('|', indices)}|");
        });

        string? problem = replaced switch
        {
            null or { Replaced: true, Reason: null } when unusable is not null =>
                $"{unusable} It now holds the options shown here.",
            null or { Replaced: true, Reason: null } => null,
            _ => replaced.Tell("The options file was saved", "Your options could not be saved"),
        };
        if (problem is not null)
        {
            log.Warning(problem);
        }

        return problem;
    }

    /// <summary>
    /// The same on the pool, after every write of this file that this program has asked for before it, so that a later change
    /// is never overwritten by an earlier one.
    /// </summary>
    public Task<string?> WriteInTurn(Func<OptionsLine, IEnumerable<int>?> update)
    {
        lock (Queued)
        {
            Task before = Queued.GetValueOrDefault(FilePath) ?? Task.CompletedTask;
            Task<string?> write = before.ContinueWith(
                _ => Write(update), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            Queued[FilePath] = write;
            write.ContinueWith(_ => Dequeue(write), TaskScheduler.Default);
            return write;
        }
    }

    private void Dequeue(Task write)
    {
        lock (Queued)
        {
            if (Queued.GetValueOrDefault(FilePath) == write)
            {
                Queued.Remove(FilePath);
            }
        }
    }

    private OptionsLine Line(Found found)
    {
        if (found.Missing)
        {
            return OptionsLine.None;
        }

        if (found.Failure is { } error)
        {
            return Unusable(found.BrokenLink is { } link ? $"it is {link}." : Reason(error));
        }

        if (!found.Whole)
        {
            return Unusable($"the file is far too large, at {found.Size} bytes.");
        }

        string line;
        try
        {
            line = Text.GetString(found.End!);
        }
        catch (DecoderFallbackException)
        {
            return Unusable("it holds bytes that aren't text.");
        }

        string[] pieces = line.Split('|');
        if (pieces.Length <= FirstOptions)
        {
            return Unusable(line.Length == 0 ? "it is empty." : "it doesn't hold the first two options.");
        }

        int?[] options = [.. Enumerable.Range(1, OptionCount).Select(piece => Option(pieces, piece))];
        for (int piece = 1; piece <= OptionCount; piece++)
        {
            if (IsRead(pieces, piece) && options[piece - 1] is null)
            {
                return Unusable($"its value for the {Names[piece - 1]}, \"{Shown(pieces[piece])}\", is not a whole number.");
            }
        }

        return new OptionsLine(options, null);
    }

    private OptionsLine Unusable(string why) => new(null, $"{SystemError.Printable(FilePath)} can't be used: {why}");

    /// <summary>Whether the menu reads this piece of a line cut into these.</summary>
    private static bool IsRead(string[] pieces, int piece) => pieces.Length > piece + (piece > FirstClosedOption ? 1 : 0);

    /// <summary>
    /// A number beyond the last option is taken as the last, however large it is. The menu writes no line break, but an editor
    /// or an echo ends a line written by hand with one, so white space after a number is let be.
    /// </summary>
    private static int? Option(string[] pieces, int piece) =>
        IsRead(pieces, piece)
        && BigInteger.TryParse(pieces[piece], Whole, CultureInfo.InvariantCulture, out BigInteger index)
            ? (int)BigInteger.Clamp(index, int.MinValue, int.MaxValue)
            : null;

    private static string Shown(string piece) => SystemError.Printable(piece.Length <= 20 ? piece : $"{piece[..20]}…");

    private static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "you have no permission to read it.",
        InvalidDataException => error.Message,
        _ when SystemError.Words(error) is { } words => $"{words}.",
        _ => error.Message,
    };
}

/// <summary>What the options file holds.</summary>
/// <param name="Options">
/// The five options in the file's order, null where it has none; or null for a file that isn't there or can't be used.
/// </param>
/// <param name="Problem">Why the file can't be used, for the player; null when it can, or isn't there.</param>
internal sealed record OptionsLine(int?[]? Options, string? Problem)
{
    public static OptionsLine None { get; } = new(null, null);

    public bool Missing => Options is null && Problem is null;
}
