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

    private readonly SafeFileHandle handle;

    private FileLock(string path, SafeFileHandle handle)
    {
        Path = path;
        this.handle = handle;
    }

    /// <summary>The lock's file.</summary>
    public string Path { get; }

    /// <summary>Takes the lock if nobody holds it.</summary>
    /// <returns>The lock; or null if another holds it, in this program or another.</returns>
    /// <exception cref="IOException">The lock's file can't be made or opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static FileLock? TryTake(string path)
    {
        SafeFileHandle handle = OperatingSystem.IsWindows() ? OpenAlone(path) : OpenShared(path);
        if (handle.IsInvalid)
        {
            handle.Dispose();
            return null;
        }

        if (!OperatingSystem.IsWindows() && !Interop.TryLock(handle))
        {
            // Only a lock that is held says "would block"; a file system that keeps no locks says otherwise.
            Exception? failure = Marshal.GetLastPInvokeError() == SystemError.Locked ? null : Interop.Failure(path);
            handle.Dispose();
            return failure is null ? null : throw failure;
        }

        return new FileLock(path, handle);
    }

    /// <summary>Takes the lock, waiting for its holder to let it go for at most this long.</summary>
    /// <returns>The lock; or null if it was still held when the time was up.</returns>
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

    public void Dispose() => handle.Dispose();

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
    /// put at the lock's name can't hold the program up for ever.
    /// </summary>
    private static SafeFileHandle OpenShared(string path)
    {
        SafeFileHandle handle = Interop.Open(path, Interop.ReadWithoutWaiting);
        if (handle.IsInvalid && Interop.Failure(path) is FileNotFoundException)
        {
            handle.Dispose();
            Interop.Make(path);
            handle = Interop.Open(path, Interop.ReadWithoutWaiting);
        }

        Exception? failure = handle.IsInvalid ? Interop.Failure(path)
            : Interop.IsRegular(handle) ? null
            : new IOException($"{SystemError.Printable(path)} is not a plain file, so it can't be a lock.");
        if (failure is not null)
        {
            handle.Dispose();
            throw failure;
        }

        return handle;
    }
}
