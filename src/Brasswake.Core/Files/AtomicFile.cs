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
    /// A file that is a link is replaced where the link leads, and the link is kept; the new file keeps the old one's
    /// permission bits. A file that its owner made read-only, or that the system marks as one that nothing may replace, is
    /// left as it is, and so is a folder, a link that leads nowhere or into a loop, and a pipe or a device that a link leads
    /// to; a pipe in the file's own place is replaced.
    /// Each write has a draft of its own, so that two programs saving into one folder at once never touch each other's: the
    /// file is always one of their whole files, and whichever renames last is the one that stays.
    /// </remarks>
    /// <param name="flush">Normally <see cref="Disk.Flush"/>.</param>
    /// <param name="lastLook">
    /// Asked once the draft is on the disk, just before it takes the file's place: why it may not after all, or null. A writer
    /// that must still be the file's only one looks there, since the draft's write and flush take far longer than the rename.
    /// </param>
    public static Replacement Replace(
        string path, ReadOnlySpan<byte> bytes, Action<SafeFileHandle> flush, Func<string?>? lastLook = null) =>
        Replace(path, null, bytes, flush, lastLook);

    /// <summary>The same, with a draft of the given name.</summary>
    internal static Replacement Replace(
        string path, string? draftPath, ReadOnlySpan<byte> bytes, Action<SafeFileHandle> flush, Func<string?>? lastLook = null)
    {
        string folder;
        try
        {
            PathEntry entry = PathEntry.At(path);
            if (entry.Unreplaceable is { } what)
            {
                return new Replacement(false, $"{SystemError.Printable(path)} is {what}.");
            }

            string target = Path.GetFullPath(FileLink.FinalTarget(entry));
            folder = Path.GetDirectoryName(target) ?? ".";
            if (File.Exists(folder))
            {
                return new Replacement(false, $"its folder {SystemError.Printable(folder)} is a file, not a folder.");
            }

            Directory.CreateDirectory(folder);
            using Draft draft = draftPath is null ? Draft.Create(target) : Draft.Create(target, draftPath);
            DraftSweep.DeleteAbandoned(draft);
            draft.TakeModeOf(entry);
            draft.Write(bytes);
            draft.Flush(flush);
            if (lastLook?.Invoke() is { } refused)
            {
                return new Replacement(false, refused);
            }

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
}
