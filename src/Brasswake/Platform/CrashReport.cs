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
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Faults come from any thread of this program, and from other programs on the same folder; each report adds to the file
    /// that the last one left, in turn.
    /// </summary>
    private readonly SharedFile file = new(folder.PathOf("crash-report.txt"), Patience, flush ?? Disk.Flush);

    public string FilePath => file.FilePath;

    /// <summary>Adds the failure to the file, and gives the sentence that tells the player so.</summary>
    /// <remarks>It may wait for another program's report: call it off the window's thread.</remarks>
    public string Write(Exception failure)
    {
        Version? version = typeof(CrashReport).Assembly.GetName().Version;
        string report = $"{DateTime.UtcNow:u} Brasswake {version} on {RuntimeInformation.OSDescription}\n{failure}\n\n";
        report = report.Length <= MostLength ? report : $"{report[..(MostLength - Parting.Length)]}{Parting}";
        int room = MostLength - report.Length;

        // In UTF-8 a character takes at least a byte, so the end read holds all that can be kept, and no more but the parting
        // before it, which marks a heading that falls at the cut.
        Replacement? added = file.Change(room + Parting.Length, found => Encoding.UTF8.GetBytes(Earlier(found, room) + report));
        return added!.Tell($"A report has been written to {FilePath}", "No report could be written");
    }

    [GeneratedRegex(@"(?<=\n\n)\d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ Brasswake ", RegexOptions.CultureInvariant)]
    private static partial Regex Heading();

    /// <summary>The latest of the earlier reports that fit in this room, each whole.</summary>
    /// <exception cref="IOException">The earlier reports can't be read, and would be lost.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    private static string Earlier(Found found, int room)
    {
        switch (found)
        {
            case { Missing: true }:
            // A pipe or a device holds no reports; the new file takes its place. A folder is told when the file is written.
            case { Failure: InvalidDataException }:
                return "";
            case { Failure: { } failure }:
                throw failure;
        }

        string text = Encoding.UTF8.GetString(found.End!);
        if (found.Whole && text.Length <= room)
        {
            return text;
        }

        // Cut short, the file keeps its later reports whole, from the first heading on.
        Match heading = Heading().Match(text);
        return heading.Success ? text[heading.Index..] : "";
    }
}
