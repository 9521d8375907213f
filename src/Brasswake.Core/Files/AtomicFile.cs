using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Files;

/// <summary>Replaces a file whole, or not at all.</summary>
public static class AtomicFile
{
    /// <summary>
    /// Writes the bytes to a draft beside the file, has them flushed to disk, and only then renames the draft over the file,
    /// so that a crash, a full disk or a failing one leaves the old file as it was. The folder is flushed last, so that the
    /// new name outlives a power cut; Windows has no folder to flush, and may bring the old file back after one.
    /// </summary>
    /// <remarks>
    /// A file that is a link is replaced where the link leads, and the link is kept.
    /// Each write has a draft of its own, so that two programs saving into one folder at once never touch each other's: the
    /// file is always one of their whole files, and whichever renames last is the one that stays.
    /// </remarks>
    /// <param name="flush">Normally <see cref="Disk.Flush"/>.</param>
    public static Replacement Replace(string path, ReadOnlySpan<byte> bytes, Action<SafeFileHandle> flush) =>
        Replace(path, null, bytes, flush);

    /// <summary>The same, with a draft of the given name.</summary>
    internal static Replacement Replace(string path, string? draftPath, ReadOnlySpan<byte> bytes, Action<SafeFileHandle> flush)
    {
        string folder;
        try
        {
            string target = Path.GetFullPath(FileLink.FinalTarget(path));
            folder = Path.GetDirectoryName(target) ?? ".";
            if (File.Exists(folder))
            {
                return new Replacement(false, $"its folder {SystemError.Printable(folder)} is a file, not a folder.");
            }

            Directory.CreateDirectory(folder);
            if (!CanReplace(target))
            {
                return new Replacement(false, $"a folder stands at {SystemError.Printable(path)}.");
            }

            using Draft draft = draftPath is null ? Draft.Create(target) : Draft.Create(target, draftPath);
            DraftSweep.DeleteAbandoned(draft);
            draft.Write(bytes);
            draft.Flush(flush);
            draft.Commit();
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            return new Replacement(false, error.Message);
        }

        try
        {
            Disk.FlushFolder(folder, flush);
            return Replacement.Kept;
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            return new Replacement(true, error.Message);
        }
    }

    /// <summary>Whether a file could be put at this path: it can replace a file, or a link to one, but not a folder.</summary>
    public static bool CanReplace(string path) => !Directory.Exists(path);
}
