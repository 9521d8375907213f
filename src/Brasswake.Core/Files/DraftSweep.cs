using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Files;

/// <summary>
/// Deletes the drafts that writers left behind, when they died or their disk refused the delete. Only a draft an hour older
/// than the sweeper's own is taken for abandoned: that age is what protects a writer that is still at work, even one stopped
/// for a while in the middle of a save. Holding the draft is a second guard, where there is one: on Windows a draft that is
/// open can't be deleted, but a writer there lets go of it just before the rename; elsewhere the writer holds .NET's lock on
/// it, which .NET skips where the file system has no locks, and which can be turned off. Only a plain file with no other name
/// is taken for a draft.
/// </summary>
internal static class DraftSweep
{
    private static readonly TimeSpan AbandonedAfter = TimeSpan.FromHours(1);

    /// <summary>Deletes the abandoned drafts of the file that this one is for.</summary>
    /// <remarks>
    /// The age is measured by the clock of the disk that holds the drafts: the same for every writer there, however far apart
    /// the clocks of their own machines may be.
    /// </remarks>
    public static void DeleteAbandoned(Draft ours)
    {
        string targetName = Path.GetFileName(ours.Target);
        string ourName = Path.GetFileName(ours.DraftPath);
        try
        {
            DateTime before = ours.Made - AbandonedAfter;
            foreach (string draft in Directory.EnumerateFiles(ours.Folder, Draft.PatternOf(targetName)))
            {
                string name = Path.GetFileName(draft);
                if (Draft.IsNameOf(name, targetName) && name != ourName && File.GetLastWriteTimeUtc(draft) < before)
                {
                    DeleteUnlessHeld(draft);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The folder can't be listed now; the next write tries again.
        }
    }

    private static void DeleteUnlessHeld(string draft)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                DeleteOnWindows(draft);
                return;
            }

            // A link with a draft's name is no draft, nor a name that shares its file with another: a writer's draft has no
            // other name, and another's file would be lost with it. The name is looked at before it is opened, and what is
            // opened after, since either may change in between.
            if (!Interop.IsLoneRegular(draft))
            {
                return;
            }

            using SafeFileHandle file = Interop.Open(draft, Interop.ReadWithoutWaiting);
            if (!file.IsInvalid && Interop.IsLoneRegular(file) && Interop.TryLock(file))
            {
                File.Delete(draft);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Another program holds it, or it is no longer there.
        }
    }

    private static void DeleteOnWindows(string draft)
    {
        // A link with a draft's name is no draft, and what it leads to is not ours.
        if (new FileInfo(draft).LinkTarget is null)
        {
            // This opens only what no other program has open, and deletes it on closing.
            File.OpenHandle(draft, FileMode.Open, FileAccess.ReadWrite, FileShare.None, FileOptions.DeleteOnClose).Dispose();
        }
    }
}
