using System.Globalization;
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

    /// <summary>The last two options came later, and count only where a bar closes them.</summary>
    private const int FirstClosedOption = 3;

    /// <summary>Another window holds the lock only while it reads and writes one line.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public bool Exists => File.Exists(FilePath);

    private string FilePath => folder.PathOf("options.txt");

    private string LockPath => folder.PathOf("options.txt.lock");

    /// <summary>The file's options, in its order.</summary>
    public OptionsLine Read()
    {
        log.Info($"Loading options from {FilePath}");
        return ReadLine();
    }

    /// <summary>
    /// Writes the file afresh from what it holds now, which another window may have changed since this one read it. Each of
    /// them holds the lock from its reading to its writing, so that neither writes over what the other has just written.
    /// </summary>
    /// <param name="update">
    /// Gives the indices to write from the file's options; null when nothing need be written. It is given null when there is
    /// no file, and no options when it can't be read.
    /// </param>
    /// <returns>Null when the file was written and kept, or left alone; otherwise what the player should be told of it.</returns>
    public string? Write(Func<int?[]?, IEnumerable<int>?> update)
    {
        log.Info($"Saving options to {folder.Location}");
        Replacement? replaced;
        try
        {
            Directory.CreateDirectory(folder.Location);
            using FileLock held = FileLock.Take(LockPath, Patience)
                ?? throw new IOException($"another window has been saving them for more than {Patience.TotalSeconds:0} seconds.");
            replaced = update(Exists ? ReadLine().Options : null) is { } indices ? Replace(indices) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            replaced = new Replacement(false, SystemError.Describe(error, FilePath, LockPath));
        }

        return replaced is null or { Replaced: true, Reason: null } ? null : Told(replaced);
    }

    private Replacement Replace(IEnumerable<int> indices)
    {
        byte[] line = Encoding.UTF8.GetBytes($"OPTIONS|{string.Join('|', indices)}|");
        return AtomicFile.Replace(FilePath, line, flush ?? Disk.Flush);
    }

    private string Told(Replacement replaced)
    {
        string problem = replaced.Tell("The options file was saved", "Your options could not be saved");
        log.Warning(problem);
        return problem;
    }

    private OptionsLine ReadLine()
    {
        try
        {
            string[] pieces = Encoding.UTF8.GetString(RegularFile.Read(FilePath, MostBytes)).Split('|');
            return new OptionsLine([.. Enumerable.Range(1, OptionCount).Select(piece => Option(pieces, piece))], null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            string problem = $"{FilePath} can't be read: {Reason(error)} "
                + "The options are at their defaults, and the file is left as it is until you change one.";
            log.Error(problem);
            return new OptionsLine(new int?[OptionCount], problem);
        }
    }

    private static int? Option(string[] pieces, int piece) =>
        pieces.Length > piece + (piece > FirstClosedOption ? 1 : 0)
        && int.TryParse(pieces[piece], CultureInfo.InvariantCulture, out int index)
            ? index
            : null;

    private static string Reason(Exception error) => error switch
    {
        UnauthorizedAccessException => "you have no permission to read it.",
        FileNotFoundException => "it has just been deleted.",
        _ => error.Message,
    };
}

/// <summary>What the options file holds.</summary>
/// <param name="Options">The five options in the file's order; null where it has none, or no number.</param>
/// <param name="Problem">Why the file could not be read, for the player; null when it was.</param>
internal sealed record OptionsLine(int?[] Options, string? Problem);
