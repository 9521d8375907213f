using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Files;

/// <summary>Replaces a file whole, or not at all.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes the bytes to a draft beside the file, has them flushed to disk, and only then renames the draft over the file,
    /// so that a crash, a full disk or a failing one leaves the old file as it was. The folder is flushed last, so that the
    /// new name outlives a power cut.
    /// </summary>
    /// <remarks>
    /// Each write has a draft of its own, so that two programs saving into one folder at once never touch each other's: the
    /// file is always one of their whole files, and whichever renames last is the one that stays.
    /// </remarks>
    /// <param name="flush">Normally <see cref="Disk.Flush"/>.</param>
    public static Replacement Replace(string path, ReadOnlySpan<byte> bytes, Action<SafeFileHandle> flush) =>
        Replace(path, null, bytes, flush);

    /// <summary>The same, with a draft of the given name.</summary>
    internal static Replacement Replace(string path, string? draftPath, ReadOnlySpan<byte> bytes, Action<SafeFileHandle> flush)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        try
        {
            Directory.CreateDirectory(folder);
            if (!CanReplace(path))
            {
                return new Replacement(false, $"a folder stands at {path}.");
            }

            using Draft draft = draftPath is null ? Draft.Create(path) : Draft.Create(path, draftPath);
            DraftSweep.DeleteAbandoned(draft);
            draft.Write(bytes);
            draft.Flush(flush);
            draft.Commit();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new Replacement(false, error.Message);
        }

        try
        {
            Disk.FlushFolder(folder, flush);
            return Replacement.Kept;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return new Replacement(true, error.Message);
        }
    }

    /// <summary>Whether a file could be put at this path: it can replace a file, or a link, but not a folder.</summary>
    public static bool CanReplace(string path) => new DirectoryInfo(path) is not { Exists: true, LinkTarget: null };
}
