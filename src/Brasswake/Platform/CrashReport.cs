using System.Runtime.InteropServices;

namespace Brasswake.Platform;

/// <summary>Keeps a record of an unexpected failure, for the player to send to us.</summary>
internal sealed class CrashReport(DataFolder folder)
{
    public string FilePath => folder.PathOf("crash-report.txt");

    /// <summary>Adds the failure to the file, and gives the sentence that tells the player so.</summary>
    public string Write(Exception failure)
    {
        Version? version = typeof(CrashReport).Assembly.GetName().Version;
        try
        {
            Directory.CreateDirectory(folder.Location);
            File.AppendAllText(
                FilePath, $"{DateTime.UtcNow:u} Brasswake {version} on {RuntimeInformation.OSDescription}\n{failure}\n\n");
            return $"A report has been written to {FilePath}";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"No report could be written: {error.Message}";
        }
    }
}
