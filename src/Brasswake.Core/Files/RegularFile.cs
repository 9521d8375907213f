using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Files;

/// <summary>
/// Reads only a regular file, of a sane size: a pipe in its place would wait for ever, a device such as /dev/zero gives bytes
/// without end, and a huge file would fill the memory.
/// </summary>
public static class RegularFile
{
    /// <summary>Reads a whole file of at most this many bytes.</summary>
    /// <exception cref="InvalidDataException">It is larger, or it is not a regular file.</exception>
    public static byte[] Read(string path, long mostBytes)
    {
        using SafeFileHandle file = OpenToRead(path);
        return Read(file, 0, SizeOf(file, mostBytes));
    }

    /// <summary>Opens a file to read, without waiting on a pipe that stands in its place.</summary>
    /// <exception cref="InvalidDataException">It is a folder, a pipe or a device.</exception>
    public static SafeFileHandle OpenToRead(string path)
    {
        // Windows would open a folder only to deny it, in words that don't say why; elsewhere it would fail on reading.
        if (Directory.Exists(path))
        {
            throw new InvalidDataException("it is a folder, not a file.");
        }

        if (OperatingSystem.IsWindows())
        {
            // Another program may rename its new save over this one while it is read.
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        }

        SafeFileHandle file = Interop.Open(path, Interop.ReadWithoutWaiting);
        if (file.IsInvalid)
        {
            Exception failure = Interop.Failure(path);
            file.Dispose();
            throw failure;
        }

        if (!Interop.IsRegular(file))
        {
            file.Dispose();
            throw new InvalidDataException("it is not a regular file.");
        }

        return file;
    }

    /// <summary>The size of an open file.</summary>
    /// <exception cref="InvalidDataException">It is larger than this, or it is a pipe or a device, which has no size.</exception>
    public static long SizeOf(SafeFileHandle file, long mostBytes)
    {
        long size;
        try
        {
            size = RandomAccess.GetLength(file);
        }
        catch (NotSupportedException)
        {
            throw new InvalidDataException("it is not a regular file.");
        }

        return size <= mostBytes
            ? size
            : throw new InvalidDataException($"the file is far too large, at {size} bytes.");
    }

    /// <summary>Reads this many bytes from this place in an open file, or as many as there are.</summary>
    public static byte[] Read(SafeFileHandle file, long offset, long count)
    {
        byte[] bytes = new byte[count];
        int read = 0;
        while (read < bytes.Length && RandomAccess.Read(file, bytes.AsSpan(read), offset + read) is > 0 and int more)
        {
            read += more;
        }

        return read == bytes.Length ? bytes : bytes[..read];
    }
}
