using System.Globalization;
using Brasswake.Core;
using Brasswake.Platform;

namespace Brasswake.Menu;

/// <summary>One line of the option controls' indices: "OPTIONS|replay|music|map style|confirmation|labels|".</summary>
internal sealed class OptionsFile(DataFolder folder, GameLog log)
{
    public bool Exists => File.Exists(FilePath);

    private string FilePath => folder.PathOf("options.txt");

    /// <summary>The pieces between the bars, the heading first. One that is no number is null.</summary>
    public int?[] Read()
    {
        log.Info($"Loading options from {FilePath}");
        return [.. ReadLine().Split('|').Select(Number)];
    }

    /// <summary>Gives the reason if the file could not be written.</summary>
    public string? Write(IEnumerable<int> indices)
    {
        log.Info($"Saving options to {folder.Location}");
        try
        {
            Directory.CreateDirectory(folder.Location);
            File.WriteAllText(FilePath, $"OPTIONS|{string.Join('|', indices)}|");
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    private static int? Number(string piece) => int.TryParse(piece, CultureInfo.InvariantCulture, out int index) ? index : null;

    private string ReadLine()
    {
        try
        {
            return Exists ? File.ReadAllText(FilePath) : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.Error(error.Message);
            return "";
        }
    }
}
