using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using Brasswake.Core.Files;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Platform;

/// <summary>Keeps a record of unexpected failures, the latest last, for the player to send to us.</summary>
/// <param name="flush">Makes sure that the file is on the disk before it replaces the last; a test may have it fail.</param>
internal sealed partial class CrashReport(DataFolder folder, Action<SafeFileHandle>? flush = null)
{
    /// <summary>
    /// The file keeps the latest reports that fit in this many characters, so that a game that fails at every start can't
    /// fill the disk. A report longer than this on its own is cut short.
    /// </summary>
    public const int MostLength = 64 * 1024;

    /// <summary>The heading's mark: the blank line that ends the report before it.</summary>
    private const string Parting = "\n\n";

    /// <summary>
    /// How long a report waits its turn. Writing one takes a moment, so a lock held longer is held by a program that has
    /// stopped; it may yet go on and put its report in place over this one, so this one is not written.
    /// </summary>
    private const int PatienceSeconds = 5;

    public string FilePath => folder.PathOf("crash-report.txt");

    /// <summary>
    /// Faults come from any thread of this program, and from other programs on the same folder; each report adds to the file
    /// that the last one left, in turn, under the lock of this file.
    /// </summary>
    private string LockPath => $"{FilePath}.lock";

    /// <summary>Adds the failure to the file, and gives the sentence that tells the player so.</summary>
    public string Write(Exception failure)
    {
        Version? version = typeof(CrashReport).Assembly.GetName().Version;
        string report = $"{DateTime.UtcNow:u} Brasswake {version} on {RuntimeInformation.OSDescription}\n{failure}\n\n";
        report = report.Length <= MostLength ? report : $"{report[..(MostLength - Parting.Length)]}{Parting}";
        return InTurn(report).Tell($"A report has been written to {FilePath}", "No report could be written");
    }

    private Replacement InTurn(string report)
    {
        try
        {
            // The lock's file goes beside the report, in a folder that may not be there yet.
            Directory.CreateDirectory(folder.Location);
            using FileLock? turn = FileLock.Take(LockPath, TimeSpan.FromSeconds(PatienceSeconds));
            return turn is null
                ? new Replacement(false, $"another program has been writing to {FilePath} for over {PatienceSeconds} seconds.")
                : Add(report);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new Replacement(false, error.Message);
        }
    }

    /// <exception cref="IOException">The earlier reports can't be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    private Replacement Add(string report) => AtomicFile.Replace(
        FilePath, Encoding.UTF8.GetBytes(Earlier(MostLength - report.Length) + report), flush ?? Disk.Flush);

    [GeneratedRegex(@"(?<=\n\n)\d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ Brasswake ", RegexOptions.CultureInvariant)]
    private static partial Regex Heading();

    /// <summary>The latest of the earlier reports that fit in this room, each whole.</summary>
    private string Earlier(int room)
    {
        string text;
        long start;
        try
        {
            using SafeFileHandle file = RegularFile.OpenToRead(FilePath);
            long size = RegularFile.SizeOf(file, long.MaxValue);

            // In UTF-8 a character takes at least a byte, so this holds all that can be kept, and no more is read but the
            // parting before it, which marks a heading that falls at the cut.
            start = Math.Max(0, size - room - Parting.Length);
            text = Encoding.UTF8.GetString(RegularFile.Read(file, start, size - start));
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return "";
        }
        catch (InvalidDataException)
        {
            // A pipe or a device holds no reports; the new file takes its place. A folder is told when the file is written.
            return "";
        }

        if (start == 0 && text.Length <= room)
        {
            return text;
        }

        // Cut short, the file keeps its later reports whole, from the first heading on.
        Match heading = Heading().Match(text);
        return heading.Success ? text[heading.Index..] : "";
    }
}
