using System.Text;

namespace Brasswake.Core.Turn.Saves;

/// <summary>One of the numbered save files in a data folder.</summary>
public sealed record SaveSlot(string Folder, int Number)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string FilePath => Path.Combine(Folder, Number > 0 ? $"BKDsavefile{Number}.txt" : "BKDsavefile.txt");

    /// <summary>The campaign and date of the saved game, without loading it; null for an empty slot.</summary>
    /// <exception cref="SaveFileException">The file can't be read, or its header or date is damaged.</exception>
    public SaveSummary? ReadSummary() => Path.Exists(FilePath) ? Read(save => save.Summary) : null;

    /// <summary>Hands the file to a reader, and names the file in whatever goes wrong.</summary>
    internal T Read<T>(Func<SaveText, T> reader)
    {
        try
        {
            return reader(new SaveText(File.ReadAllText(FilePath, StrictUtf8)));
        }
        catch (Exception error) when (Explain(error) is { } reason)
        {
            throw new SaveFileException($"Cannot load {FilePath}: {reason}", error);
        }
    }

    /// <summary>The new game is on disk in full before it replaces the old, so a crash or a full disk loses neither.</summary>
    internal SaveResult Write(string text)
    {
        string draft = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            WriteToDisk(draft, StrictUtf8.GetBytes(text));
            File.Move(draft, FilePath, overwrite: true);
            return SaveResult.Success;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new SaveResult(false, $"The game could not be saved: {error.Message}");
        }
    }

    private static void WriteToDisk(string path, byte[] bytes)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        catch (IOException)
        {
            // Half a save is of no use, and the disk may be short of room.
            file.Dispose();
            File.Delete(path);
            throw;
        }
    }

    private static string? Explain(Exception error) => error switch
    {
        FileNotFoundException or DirectoryNotFoundException => "there is no saved game in this slot.",
        DecoderFallbackException => "the file is not text.",
        InvalidDataException or IOException or UnauthorizedAccessException => error.Message,
        _ => null,
    };
}
