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
    /// <summary>Far more than the line that the menu writes: a larger file is no options file, and is not read.</summary>
    private const int MostBytes = 4096;

    public bool Exists => File.Exists(FilePath);

    private string FilePath => folder.PathOf("options.txt");

    /// <summary>The pieces between the bars, the heading first. One that is no number is null.</summary>
    public int?[] Read()
    {
        log.Info($"Loading options from {FilePath}");
        return [.. ReadLine().Split('|').Select(Number)];
    }

    /// <summary>Null when the file was written and kept; otherwise what the player should be told of it.</summary>
    public string? Write(IEnumerable<int> indices)
    {
        log.Info($"Saving options to {folder.Location}");
        byte[] line = Encoding.UTF8.GetBytes($"OPTIONS|{string.Join('|', indices)}|");
        Replacement replaced = AtomicFile.Replace(FilePath, line, flush ?? Disk.Flush);
        if (replaced == Replacement.Kept)
        {
            return null;
        }

        string problem = replaced.Tell("The options file was saved", "Your options could not be saved");
        log.Warning(problem);
        return problem;
    }

    private static int? Number(string piece) => int.TryParse(piece, CultureInfo.InvariantCulture, out int index) ? index : null;

    private string ReadLine()
    {
        try
        {
            return Exists ? Encoding.UTF8.GetString(RegularFile.Read(FilePath, MostBytes)) : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Error($"Cannot read {FilePath}: {error.Message}");
            return "";
        }
    }
}
