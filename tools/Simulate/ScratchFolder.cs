using Brasswake.Platform;

namespace Brasswake.Simulate;

/// <summary>The folder of a run that names none: made under the system's temporary folder, and deleted, whole, at the end.</summary>
internal sealed class ScratchFolder
{
    private const string Prefix = "brasswake-";

    private ScratchFolder(DataFolder folder) => Folder = folder;

    public DataFolder Folder { get; }

    /// <summary>Makes the folder.</summary>
    /// <returns>The folder; or null, with why none can be made in the temporary folder, in which nothing is then made.</returns>
    public static ScratchFolder? TryMake(out string? problem)
    {
        string temporary = Path.GetTempPath();
        try
        {
            problem = null;
            return new ScratchFolder(DataFolder.Named(Directory.CreateTempSubdirectory(Prefix).FullName));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            string reason = FolderPath.At(temporary) is { } obstacle
                ? $"it is {obstacle.What}, not a folder."
                : FolderPath.Reason(error, Directory.Exists(temporary) ? "it takes no new folders" : "it isn't there", "its path is too long");
            problem = $"No temporary folder can be made in {temporary}: {reason} Set TMPDIR to a folder, or name one with --data-dir.";
            return null;
        }
    }

    /// <summary>Deletes the folder and all in it; if that fails, says so.</summary>
    public void Delete(TextWriter errors)
    {
        try
        {
            Directory.Delete(Folder.Location, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(CommonOptions.OneLine($"The temporary folder {Folder.Location} could not be deleted: {error.Message}"));
        }
    }
}
