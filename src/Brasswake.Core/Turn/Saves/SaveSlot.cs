using System.Text;
using Brasswake.Core.Files;
using Brasswake.Core.Forces;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Turn.Saves;

/// <summary>One of the numbered save files in a data folder.</summary>
public sealed record SaveSlot(string Folder, int Number)
{
    /// <summary>How many slots the menu offers; the numbers run from 0.</summary>
    public const int Count = 6;

    /// <summary>
    /// Far beyond any game: a whole-Pacific war late on comes to some 60 kB, and tables filled to their last slot would stay
    /// under a megabyte. A file larger than this is refused unread, since taking it apart takes some thirty times its size in
    /// memory.
    /// </summary>
    public const long MostBytes = 4L << 20;

    /// <summary>Enough of either end of a file for its header, and for its calendar and casualty totals.</summary>
    private const int EndBytes = 4096;

    private const byte SectionMark = (byte)'|';

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Makes sure that a save is on the disk before it replaces the last. A test may put a failing one here.</summary>
    public Action<SafeFileHandle> Flush { get; init; } = Disk.Flush;

    public string FilePath => Path.Combine(Folder, Number > 0 ? $"BKDsavefile{Number}.txt" : "BKDsavefile.txt");

    /// <summary>The campaign and date of the saved game, without loading it; null for an empty slot.</summary>
    /// <remarks>Only the two ends of a large file are read: what lies between can spoil no more than the loading.</remarks>
    /// <exception cref="SaveFileException">The file can't be read, or its header or date is damaged.</exception>
    public SaveSummary? ReadSummary() => Explained(HoldsFile) ? Explained(Summarise) : null;

    /// <summary>
    /// What the slot holds now, in a line for the player: the last game saved, its campaign and date, that there is none, or
    /// why it can't be read. Said where a save has failed, so that nobody takes the turn just played for kept.
    /// </summary>
    /// <param name="taken">
    /// Another game has taken the slot from the one that failed to save: what stands there is the other's to replace, and
    /// the player must not read it as the game just played kept.
    /// </param>
    public string Standing(bool taken = false)
    {
        const string Lead = "The slot now belongs to another game";
        string nothing = taken ? $"{Lead}: {FilePath} holds no save yet." : $"There is no saved game in {FilePath}.";
        try
        {
            if (!HoldsFile())
            {
                return nothing;
            }

            SaveSummary save = Summarise();
            string game = $"the {save.Campaign} campaign, from {Utilities.DateIntToText(save.Date)}";
            return taken
                ? $"{Lead}: {FilePath} holds {game}, and is that game's to replace."
                : $"The last save stands, in {FilePath}: {game}.";
        }
        catch (Exception gone) when (gone is FileNotFoundException or DirectoryNotFoundException)
        {
            return nothing;
        }
        catch (Exception error) when (Explain(error) is { } reason)
        {
            string save = taken ? $"{Lead}, and the save" : "The save";
            return $"{save} in {FilePath} can't be read: {reason}";
        }
    }

    /// <summary>Refuses a slot where no file stands, in the words of a failed load, without reading or making anything.</summary>
    /// <exception cref="SaveFileException">There is no saved game in the slot, or the way to it can't be followed.</exception>
    public void RefuseIfEmpty() => _ = Explained(() => HoldsFile() ? true : throw new FileNotFoundException(null, FilePath));

    /// <summary>Reads the whole file once, for games to be made from later, whatever the slot holds by then.</summary>
    /// <exception cref="SaveFileException">The file can't be read.</exception>
    public SaveCopy Copy() => new(this, Explained(() => RegularFile.Read(FilePath, MostBytes)));

    /// <summary>Hands the whole file to a reader, and names the file in whatever goes wrong.</summary>
    internal T Read<T>(Func<SaveText, T> reader) => Copy().Read(reader);

    /// <summary>Hands a copy of the file to a reader, and names the file in whatever goes wrong.</summary>
    internal T Read<T>(byte[] copy, Func<SaveText, T> reader) => Explained(() => reader(new SaveText(StrictUtf8.GetString(copy))));

    /// <param name="lastLook">Why the save may not replace the file after all, asked just before it would; or null.</param>
    internal SaveResult Write(string text, Func<string?>? lastLook = null)
    {
        Replacement replaced = AtomicFile.Replace(FilePath, StrictUtf8.GetBytes(text), Flush, lastLook);
        string told = replaced.Tell("The game was saved", "The game could not be saved");
        return replaced switch
        {
            { Replaced: false } => new SaveResult(false, told),
            { Reason: null } => SaveResult.Success,
            _ => SaveResult.Success with { Warning = told },
        };
    }

    /// <summary>
    /// Whether anything stands in the slot, looked at as every save and trial looks at it. A link that leads nowhere, or into a
    /// loop, is told as what it is, in place of the system's words on opening it.
    /// </summary>
    /// <exception cref="IOException">The slot is such a link, or the way to it can't be followed.</exception>
    private bool HoldsFile() => PathEntry.At(FilePath) switch
    {
        { Kind: PathKind.Nothing } => false,
        { Kind: PathKind.LinkToNowhere or PathKind.LinkLoop } link => throw new IOException($"it is {link.Unreplaceable}."),
        { Kind: PathKind.Unfollowable, Reason: var reason } => throw new IOException($"{reason}."),
        _ => true,
    };

    private SaveSummary Summarise()
    {
        using SafeFileHandle file = RegularFile.OpenToRead(FilePath);
        long size = RegularFile.SizeOf(file, MostBytes);
        if (size <= 2 * EndBytes)
        {
            return new SaveText(StrictUtf8.GetString(RegularFile.Read(file, 0, size))).Summary;
        }

        byte[] head = RegularFile.Read(file, 0, EndBytes);
        int headerEnd = Array.IndexOf(head, SectionMark);
        var header = SaveHeader.Parse(StrictUtf8.GetString(head, 0, headerEnd < 0 ? 0 : headerEnd));
        if (header.Version < SaveVersion.CasualtyTotals)
        {
            // The calendar may be the last section or the last but one: only the whole file tells.
            return new SaveText(StrictUtf8.GetString(RegularFile.Read(file, 0, size))).Summary;
        }

        // A section mark is never part of a longer character, so the text after the first one decodes on its own.
        byte[] tail = RegularFile.Read(file, size - EndBytes, EndBytes);
        int start = Array.IndexOf(tail, SectionMark) + 1;
        string[] sections = StrictUtf8.GetString(tail, start, tail.Length - start).TrimEnd('\r', '\n').Split('|');
        return start > 0 && sections is [.., string calendar, _]
            ? SaveText.Summarise(header, calendar)
            : throw new InvalidDataException("the file is cut off.");
    }

    /// <summary>Names the file in whatever goes wrong in reading it.</summary>
    private T Explained<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (Explain(error) is { } reason)
        {
            throw new SaveFileException($"Cannot load {FilePath}: {reason}", error);
        }
    }

    private static string? Explain(Exception error) => error switch
    {
        FileNotFoundException or DirectoryNotFoundException => "there is no saved game in this slot.",
        DecoderFallbackException => "the file is not text.",
        NewerSaveException or InvalidDataException or IOException or UnauthorizedAccessException => error.Message,
        _ => null,
    };
}
