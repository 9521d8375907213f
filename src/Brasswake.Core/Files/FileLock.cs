using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Files;

/// <summary>
/// A lock that one holder at a time has, among all the programs on the machine: the lock of the system on a file of its own,
/// which is made if it isn't there and left in place after, since deleting it could part two holders. The lock goes with the
/// holder's handle, so a program that dies lets go of it.
/// </summary>
public sealed class FileLock : IDisposable
{
    private static readonly TimeSpan Retry = TimeSpan.FromMilliseconds(15);

    /// <summary>
    /// How often the lock is taken again when its file turns out to have been replaced meanwhile: only a program that
    /// deletes the file over and over could outlast this.
    /// </summary>
    private const int MostAttempts = 5;

    private readonly SafeFileHandle handle;

    private FileLock(string path, SafeFileHandle handle, bool kept)
    {
        Path = path;
        this.handle = handle;
        Kept = kept;
    }

    /// <summary>The lock's file.</summary>
    public string Path { get; }

    /// <summary>
    /// False where the file system keeps no locks: the file is open, but nothing stops another holder. A holder that only
    /// wants its turn at a file may go on; one that must be alone has to say so.
    /// </summary>
    public bool Kept { get; }

    /// <summary>Takes the lock if nobody holds it.</summary>
    /// <returns>The lock, which may not be kept; or null if another holds it, in this program or another.</returns>
    /// <exception cref="IOException">The lock's file can't be made or opened, or is a link.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static FileLock? TryTake(string path) => TryTake(path, Interop.TryLock);

    /// <param name="tryLock">The system's lock call, which a test may replace to stand for a file system without locks.</param>
    internal static FileLock? TryTake(string path, Func<SafeFileHandle, bool> tryLock)
    {
        if (OperatingSystem.IsWindows())
        {
            SafeFileHandle alone = OpenAlone(path);
            return alone.IsInvalid ? Refused(alone) : new FileLock(path, alone, kept: true);
        }

        for (int attempt = 1; ; attempt++)
        {
            SafeFileHandle handle = OpenShared(path);
            bool kept = tryLock(handle);
            if (!kept && Marshal.GetLastPInvokeError() is int number && !Interop.LocksUnkept(number))
            {
                // Only a lock that is held says "would block".
                Exception? failure = number == SystemError.Locked ? null : Interop.Failure(path);
                handle.Dispose();
                return failure is null ? null : throw failure;
            }

            // A file deleted or replaced between the open and the lock is nobody else's lock: take the one there now.
            if (IsAt(handle, path))
            {
                return new FileLock(path, handle, kept);
            }

            handle.Dispose();
            if (attempt == MostAttempts)
            {
                throw new IOException(
                    $"{SystemError.Printable(path)} was replaced each time it was locked, {MostAttempts} times over.");
            }
        }
    }

    /// <summary>Takes the lock, waiting for its holder to let it go for at most this long.</summary>
    /// <returns>The lock, which may not be kept; or null if it was still held when the time was up.</returns>
    public static FileLock? Take(string path, TimeSpan patience)
    {
        long start = Stopwatch.GetTimestamp();
        while (true)
        {
            if (TryTake(path) is { } taken)
            {
                return taken;
            }

            if (Stopwatch.GetElapsedTime(start) >= patience)
            {
                return null;
            }

            Thread.Sleep(Retry);
        }
    }

    /// <summary>
    /// Whether the file locked is still the one at the lock's name. One that was deleted or replaced since leaves the name to
    /// a new file, which another holder may lock while this one still holds the old.
    /// </summary>
    public bool IsStillInPlace() => OperatingSystem.IsWindows() || IsAt(handle, Path);

    public void Dispose() => handle.Dispose();

    private static FileLock? Refused(SafeFileHandle handle)
    {
        handle.Dispose();
        return null;
    }

    /// <summary>Whether the open file is the one at the path; where the system can't tell, it is taken to be.</summary>
    private static bool IsAt(SafeFileHandle handle, string path) =>
        Interop.IdentityOf(handle) is not { } open || Interop.IdentityAt(path) == open;

    /// <summary>On Windows a file opened for no one else is the lock; an invalid handle means another has it open.</summary>
    private static SafeFileHandle OpenAlone(string path)
    {
        const int SharingViolation = unchecked((int)0x80070020);
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (error.HResult == SharingViolation)
        {
            return new SafeFileHandle();
        }
    }

    /// <summary>
    /// Elsewhere the lock is the system's lock on the open file, not .NET's: .NET's can be turned off, and it would refuse
    /// the open itself, in words that don't tell a held lock from any other failure. The open doesn't wait, so that a pipe
    /// put at the lock's name can't hold the program up for ever, and follows no link, so that a link put there can't have
    /// a file made, or emptied, wherever it leads.
    /// </summary>
    private static SafeFileHandle OpenShared(string path)
    {
        SafeFileHandle handle = Interop.OpenLockFile(path);
        Exception? failure = handle.IsInvalid ? OpenFailure(path)
            : Interop.IsRegular(handle) ? null
            : new IOException($"{SystemError.Printable(path)} is not a plain file, so it can't be a lock.");
        if (failure is not null)
        {
            handle.Dispose();
            throw failure;
        }

        return handle;
    }

    private static Exception OpenFailure(string path)
    {
        int number = Marshal.GetLastPInvokeError();
        Exception failure = Interop.Failure(path);
        string named = SystemError.Printable(path);
        // Told as a sentence about the lock, since that is what a slot's refusal goes on to; the number stays for whoever
        // tells the failure in words of its own.
        return number == SystemError.LinkLoop && Interop.IsLink(path)
            ? new IOException($"{named} is a link, and a lock must be a plain file of its own.")
            : number == SystemError.IsAFolder
            ? new IOException($"{named} is a folder, and a lock must be a plain file of its own.", number)
            : failure;
    }
}
