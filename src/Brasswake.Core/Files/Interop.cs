using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Files;

/// <summary>
/// The C library's open, flush, lock, rename and file kinds, on Linux and macOS: .NET opens every file in a way that waits on
/// a pipe, passes over a flush refused by a read-only file system or of a handle that is no open file's, can't tell a device
/// from an empty file or count a file's names, and falls back on a copy where a rename fails. Each call is made again when a
/// signal interrupts it, as .NET's own are. And the bounds of the C library's heap, which .NET has no way to set.
/// </summary>
internal static partial class Interop
{
    private const string CLibrary = "libc";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private const int OwnerWritesAllRead = 0x1A4;

    /// <summary>Linux's stand-in for the current folder, and its flag to describe a link itself, not what it leads to.</summary>
    private const int CurrentFolder = -100;
    private const int LinkItself = 0x100;

    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;

    /// <summary>Linux's flag to describe the open file itself, and its requests for the kind and the number of names.</summary>
    private const int ThisFile = 0x1000;
    private const uint KindAsked = 0x1;
    private const uint NamesAsked = 0x4;

    /// <summary>The bits of a file's mode that give its kind, and a regular file's kind, on Linux and macOS alike.</summary>
    private const int KindBits = 0xF000;
    private const int RegularKind = 0x8000;
    private const int FolderKind = 0x4000;
    private const int LinkKind = 0xA000;

    /// <summary>The request for a descriptor's own flags, and the flag that closes it in a program started from it.</summary>
    private const int GetDescriptorFlags = 1;
    private const int CloseInChild = 1;

    /// <summary>The permission bits of a mode, and its owner's leave to write.</summary>
    private const int PermissionBits = 0x1FF;
    private const int OwnerWriteBit = 0x80;

    /// <summary>Linux's marks of a file that nothing may change or replace, and of one that may only be added to.</summary>
    private const ulong ImmutableMark = 0x10;
    private const ulong AppendOnlyMark = 0x20;

    /// <summary>The limit on the size of a file that a program writes, as Linux and macOS number it.</summary>
    private const int FileSizeResource = 1;

    /// <summary>On macOS, a flush as far as the disk's own cache.</summary>
    private const int FullFlush = 51;

    /// <summary>glibc's options for its heap: the size from which a block is mapped on its own, and the most pools.</summary>
    private const int MappedFrom = -3;
    private const int MostPools = -8;

    // The program is linked with the C library, so each call is looked up in the program and what it has loaded, rather than
    // in a file found by a name that differs from one system to the next.
    static Interop() => NativeLibrary.SetDllImportResolver(typeof(Interop).Assembly, FromTheProgram);

    /// <summary>Read only, and closed in any program that this one starts.</summary>
    public static int ReadOnly => ReadAccess | OpenClosedInChild;

    /// <summary>The same, and open at once even if what is there is a pipe with no writer.</summary>
    public static int ReadWithoutWaiting => ReadOnly | OpenWithoutWaiting;

    /// <summary>The open's flags for reading alone, which is no bit at all, and for reading and writing.</summary>
    private const int ReadAccess = 0;
    private const int ReadWriteAccess = 2;

    /// <summary>The open's flag that closes the file in any program started from this one.</summary>
    private static int OpenClosedInChild => OperatingSystem.IsMacOS() ? 0x100_0000 : 0x8_0000;

    /// <summary>The open's flag not to wait for a writer at a pipe.</summary>
    private static int OpenWithoutWaiting => OperatingSystem.IsMacOS() ? 0x4 : 0x800;

    /// <summary>Opens a file or a folder; the handle is invalid if it could not be, and <see cref="Failure"/> tells why.</summary>
    public static SafeFileHandle Open(string path, int flags) => Retried(() => OpenFile(path, flags));

    /// <summary>Takes the lock that .NET takes on a file opened for no one else, if nobody holds it.</summary>
    public static bool TryLock(SafeFileHandle file) => Retried(() => Lock(file, Exclusive | WithoutWaiting)) == 0;

    /// <summary>Whether an open file is a regular one; where the system can't say, it is taken to be.</summary>
    public static bool IsRegular(SafeFileHandle file) => RecordOf(file) is not { KindKnown: true } found || found.IsRegular;

    /// <summary>Whether an open file is a regular one that no other name leads to; if the system can't say, it isn't.</summary>
    public static bool IsLoneRegular(SafeFileHandle file) => RecordOf(file) is { IsLoneRegular: true };

    /// <summary>The same of what stands at the path, without following a link there, and without opening it.</summary>
    public static bool IsLoneRegular(string path) => RecordAt(path) is { IsLoneRegular: true };

    // What a slot's path leads to, and whether a save may take the place of what is there.

    /// <summary>
    /// The mode and the marks of what stands at the path, a link itself rather than what it leads to; null with the reason in
    /// the last error if nothing can be found there.
    /// </summary>
    public static NameStatus? StatusOfName(string path) =>
        RecordAt(path) is { } found ? new NameStatus(found.Mode, found.Immutable, found.AppendOnly) : null;

    /// <summary>What a link names, as it is written in the link; null with the reason in the last error.</summary>
    public static unsafe string? LinkText(string path)
    {
        byte[] text = new byte[4096];
        nint length;
        fixed (byte* start = text)
        {
            byte* buffer = start;
            while ((length = ReadLink(path, buffer, text.Length)) < 0 && Marshal.GetLastPInvokeError() == SystemError.Interrupted)
            {
            }
        }

        if (length < 0)
        {
            return null;
        }

        try
        {
            return StrictUtf8.GetString(text, 0, (int)length);
        }
        catch (DecoderFallbackException)
        {
            Marshal.SetLastPInvokeError(SystemError.NotUtf8);
            return null;
        }
    }

    /// <summary>Gives an open file these permission bits.</summary>
    /// <returns>0, or -1 with the reason in the last error.</returns>
    public static int SetMode(SafeFileHandle file, int mode) => Retried(() => ChangeMode(file, mode & PermissionBits));

    /// <summary>How many bytes this program may write to a file before the system stops it, which it does with a signal.</summary>
    public static ulong FileSizeLimit => GetLimit(FileSizeResource, out Limits limits) == 0 ? limits.Current : ulong.MaxValue;

    /// <summary>A file's mode, and whether it is marked so that nothing may replace it, or only add to it.</summary>
    public readonly record struct NameStatus(int Mode, bool Immutable, bool AppendOnly)
    {
        public int Kind => Mode & KindBits;

        public bool OwnerWrites => (Mode & OwnerWriteBit) != 0;

        public bool IsRegular => Kind == RegularKind;

        public bool IsFolder => Kind == FolderKind;

        public bool IsLink => Kind == LinkKind;
    }

    /// <returns>0, or -1 with the reason in the last error.</returns>
    public static int FlushToDisk(SafeFileHandle file) => Retried(() => Sync(file));

    /// <returns>0 or more, or -1 with the reason in the last error.</returns>
    public static int FlushThroughDiskCache(SafeFileHandle file) => Retried(() => Control(file, FullFlush));

    /// <summary>Renames a file over another in one step, on the same file system; never by a copy.</summary>
    /// <returns>0, or -1 with the reason in the last error.</returns>
    public static int Rename(string from, string to) => Retried(() => RenameFile(from, to));

    /// <summary>Makes the call again for as long as a signal interrupts it.</summary>
    /// <returns>What the call returned the first time that it was not interrupted, with the last error as it left it.</returns>
    internal static int Retried(Func<int> call)
    {
        int result;
        while ((result = call()) < 0 && Marshal.GetLastPInvokeError() == SystemError.Interrupted)
        {
        }

        return result;
    }

    /// <summary>The same, for a call that opens a file.</summary>
    internal static SafeFileHandle Retried(Func<SafeFileHandle> call)
    {
        SafeFileHandle handle;
        while ((handle = call()).IsInvalid && Marshal.GetLastPInvokeError() == SystemError.Interrupted)
        {
            handle.Dispose();
        }

        return handle;
    }

    /// <summary>
    /// Whether a descriptor was open when the program started, as one of the streams that it was given: any that came through
    /// the start is kept open across it, where every file that the runtime opens for itself is closed in a program started
    /// from this one. A stream closed by whoever started the program leaves its number free for the runtime's own files.
    /// </summary>
    public static bool WasGiven(int descriptor)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }

        int flags = Retried(() => DescriptorFlags(descriptor, GetDescriptorFlags));
        return flags >= 0 && (flags & CloseInChild) == 0;
    }

    /// <summary>
    /// Writes all of the bytes to a descriptor, in as many calls as the system needs, where the descriptor stands: a file that
    /// another stream shares, or one open to add at its end, is written as whoever opened it meant.
    /// </summary>
    /// <exception cref="IOException">The system refused; the exception carries its number.</exception>
    public static unsafe void WriteAll(int descriptor, ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes)
        {
            for (int done = 0; done < bytes.Length;)
            {
                nint written = WriteBytes(descriptor, start + done, (nuint)(bytes.Length - done));
                if (written >= 0)
                {
                    done += (int)written;
                }
                else if (Marshal.GetLastPInvokeError() is var number && number != SystemError.Interrupted)
                {
                    throw new IOException(SystemError.Words(number) ?? Marshal.GetPInvokeErrorMessage(number), number);
                }
            }
        }
    }

    /// <summary>The whole path that the system reaches by this one, or null with the reason in the last error.</summary>
    /// <remarks>
    /// A path that leads to a name that isn't UTF-8 can't be told to .NET: it gives null with the system's error for such a
    /// name (<see cref="SystemError.NotUtf8"/>), which is refused as a path that can't be followed, where one that isn't there
    /// would be taken as written.
    /// </remarks>
    public static unsafe string? RealPath(string path)
    {
        IntPtr real;
        while ((real = RealPathOf(path, IntPtr.Zero)) == IntPtr.Zero && Marshal.GetLastPInvokeError() == SystemError.Interrupted)
        {
        }

        if (real == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            return StrictUtf8.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated((byte*)real));
        }
        catch (DecoderFallbackException)
        {
            Marshal.SetLastPInvokeError(SystemError.NotUtf8);
            return null;
        }
        finally
        {
            NativeMemory.Free((void*)real);
        }
    }

    /// <summary>Sets the bounds of <see cref="Heap.Bound"/>; false where the C library has no such options.</summary>
    public static bool BoundHeap(int mappedFrom, int pools)
    {
        try
        {
            if (!OperatingSystem.IsLinux())
            {
                return false;
            }

            bool mapped = HeapOption(MappedFrom, mappedFrom) == 1;
            return HeapOption(MostPools, pools) == 1 && mapped;
        }
        catch (EntryPointNotFoundException)
        {
            // A C library without the call, such as one other than glibc.
            return false;
        }
    }

    /// <summary>Does <see cref="Heap.Trim"/>; false where the C library has no such call.</summary>
    public static bool TrimHeap()
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                // It says only whether any page went back.
                _ = TrimmedHeap(0);
                return true;
            }
        }
        catch (EntryPointNotFoundException)
        {
        }

        return false;
    }

    /// <summary>The last call's failure, told of this path; an <see cref="IOException"/> carries the system's number.</summary>
    public static Exception Failure(string path)
    {
        int number = Marshal.GetLastPInvokeError();
        string printable = SystemError.Printable(path);
        return number switch
        {
            SystemError.NotFound => new FileNotFoundException($"Could not find file '{printable}'.", path),
            SystemError.Denied or SystemError.NotPermitted =>
                new UnauthorizedAccessException($"Access to the path '{printable}' is denied."),
            _ => new IOException($"{SystemError.Words(number) ?? Marshal.GetPInvokeErrorMessage(number)} : '{printable}'", number),
        };
    }

    // ---- Locks: the lock's own file, opened once; which file an open one is; file systems that keep no locks.

    /// <summary>
    /// Opens a lock's file for reading and writing, making it readable by all and written by its owner if it isn't there,
    /// never emptying it; never through a link at its name, without waiting on a pipe, and closed in any program started
    /// from this one. Written to, not only read: a network file system keeps such a lock only on a file open for writing.
    /// </summary>
    /// <returns>The handle, invalid if the file could not be opened, with the reason in the last error.</returns>
    public static SafeFileHandle OpenLockFile(string path)
    {
        int flags = ReadWriteAccess | OpenClosedInChild | OpenWithoutWaiting | MadeIfMissing | NotThroughALink;
        return Retried(() => AppleSilicon
            ? OpenWithModeOnAppleSilicon(path, flags, 0, 0, 0, 0, 0, 0, OwnerWritesAllRead)
            : OpenWithMode(path, flags, OwnerWritesAllRead));
    }

    /// <summary>Whether the last call failed because the file system keeps no locks of this kind.</summary>
    public static bool LocksUnkept(int number) => OperatingSystem.IsMacOS()
        ? number is 77 or 45 or 102
        : number is 37 or 95;

    /// <summary>Whether what stands at the path is itself a link; false if nothing does, or the system can't say.</summary>
    public static bool IsLink(string path) => RecordAt(path) is { IsLink: true };

    /// <summary>Which file an open one is: its file system and its number there. Null if the system can't say.</summary>
    public static FileIdentity? IdentityOf(SafeFileHandle file) => RecordOf(file)?.Identity;

    /// <summary>The same of what stands at the path, without following a link there; null if nothing does.</summary>
    public static FileIdentity? IdentityAt(string path) => RecordAt(path)?.Identity;

    /// <summary>A file, as the system tells one from another: two names with the same identity lead to one file.</summary>
    public readonly record struct FileIdentity(long Device, ulong Inode);

    private const uint InodeAsked = 0x100;
    private const uint AllAsked = KindAsked | NamesAsked | InodeAsked;

    /// <summary>What the system says of a call that its C library lacks.</summary>
    private static int NotImplemented => OperatingSystem.IsMacOS() ? 78 : 38;

    private static int MadeIfMissing => OperatingSystem.IsMacOS() ? 0x200 : 0x40;

    /// <summary>The flag to open a file but not a link at its name, which Linux numbers otherwise on ARM processors.</summary>
    private static int NotThroughALink =>
        OperatingSystem.IsMacOS() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000
        : 0x2_0000;

    private static bool AppleSilicon => OperatingSystem.IsMacOS() && !IntelMac;

    // The mode is the C library's variadic argument. Linux and Intel Macs pass it as they would a plain third argument.
    [LibraryImport(CLibrary, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle OpenWithMode(string path, int flags, nint mode);

    // Apple's ARM processors pass a variadic argument on the stack, where a plain one goes only once the eight registers
    // for arguments are taken: six unused ones put the mode there.
    [LibraryImport(CLibrary, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle OpenWithModeOnAppleSilicon(
        string path, int flags, nint unused2, nint unused3, nint unused4, nint unused5, nint unused6, nint unused7, nint mode);

    // ---- End of locks.

    private static IntPtr FromTheProgram(string library, Assembly assembly, DllImportSearchPath? searchPath) =>
        library == CLibrary && !OperatingSystem.IsWindows() ? NativeLibrary.GetMainProgramHandle() : IntPtr.Zero;

    private static bool IntelMac => RuntimeInformation.ProcessArchitecture == Architecture.X64;

    /// <summary>What the system tells of an open file; null if it can't, with the reason in the last error.</summary>
    private static Record? RecordOf(SafeFileHandle file)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                LinuxRecord record = default;
                return Retried(() => LinuxStatus(file, "", ThisFile, AllAsked, out record)) == 0 ? Record.Of(record) : null;
            }

            if (OperatingSystem.IsMacOS())
            {
                MacRecord record = default;
                return Retried(() => IntelMac ? IntelMacStatus(file, out record) : MacStatus(file, out record)) == 0
                    ? Record.Of(record)
                    : null;
            }
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the call.
        }

        Marshal.SetLastPInvokeError(NotImplemented);
        return null;
    }

    /// <summary>The same of what stands at the path, a link itself and not what it leads to.</summary>
    private static Record? RecordAt(string path)
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                LinuxRecord record = default;
                return Retried(() => LinuxStatusAt(CurrentFolder, path, LinkItself, AllAsked, out record)) == 0
                    ? Record.Of(record)
                    : null;
            }

            if (OperatingSystem.IsMacOS())
            {
                MacRecord record = default;
                return Retried(() => IntelMac ? IntelMacLinkStatus(path, out record) : MacLinkStatus(path, out record)) == 0
                    ? Record.Of(record)
                    : null;
            }
        }
        catch (EntryPointNotFoundException)
        {
            // A C library older than the call.
        }

        Marshal.SetLastPInvokeError(NotImplemented);
        return null;
    }

    [LibraryImport(CLibrary, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial SafeFileHandle OpenFile(string path, int flags);

    [LibraryImport(CLibrary, EntryPoint = "realpath", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr RealPathOf(string path, IntPtr resolved);

    [LibraryImport(CLibrary, EntryPoint = "rename", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int RenameFile(string from, string to);

    [LibraryImport(CLibrary, EntryPoint = "fsync", SetLastError = true)]
    private static partial int Sync(SafeFileHandle file);

    [LibraryImport(CLibrary, EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(SafeFileHandle file, int command);

    [LibraryImport(CLibrary, EntryPoint = "write", SetLastError = true)]
    private static unsafe partial nint WriteBytes(int descriptor, byte* bytes, nuint count);

    [LibraryImport(CLibrary, EntryPoint = "fcntl", SetLastError = true)]
    private static partial int DescriptorFlags(int descriptor, int command);

    [LibraryImport(CLibrary, EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(SafeFileHandle file, int operation);

    [LibraryImport(CLibrary, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxStatus(SafeFileHandle file, string path, int flags, uint mask, out LinuxRecord record);

    [LibraryImport(CLibrary, EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxStatusAt(int folder, string path, int flags, uint mask, out LinuxRecord record);

    [LibraryImport(CLibrary, EntryPoint = "readlink", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial nint ReadLink(string path, byte* buffer, nint size);

    [LibraryImport(CLibrary, EntryPoint = "fchmod", SetLastError = true)]
    private static partial int ChangeMode(SafeFileHandle file, int mode);

    [LibraryImport(CLibrary, EntryPoint = "getrlimit", SetLastError = true)]
    private static partial int GetLimit(int resource, out Limits limits);

    [LibraryImport(CLibrary, EntryPoint = "fstat", SetLastError = true)]
    private static partial int MacStatus(SafeFileHandle file, out MacRecord record);

    // On an Intel Mac the plain name gives an older record, with shorter file numbers; this one has the layout below.
    [LibraryImport(CLibrary, EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int IntelMacStatus(SafeFileHandle file, out MacRecord record);

    [LibraryImport(CLibrary, EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacLinkStatus(string path, out MacRecord record);

    [LibraryImport(CLibrary, EntryPoint = "lstat$INODE64", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int IntelMacLinkStatus(string path, out MacRecord record);

    [LibraryImport(CLibrary, EntryPoint = "mallopt")]
    private static partial int HeapOption(int option, int value);

    [LibraryImport(CLibrary, EntryPoint = "malloc_trim")]
    private static partial int TrimmedHeap(nuint leftAtTop);

    /// <summary>
    /// What the system told of a file: its mode, whether that gives its kind, the number of names that lead to it, which file
    /// it is, and Linux's marks on it; each only where the system told it.
    /// </summary>
    private readonly record struct Record(int Mode, bool KindKnown, int? Links, FileIdentity? Identity, ulong Marks)
    {
        public bool IsRegular => KindKnown && (Mode & KindBits) == RegularKind;

        public bool IsLoneRegular => IsRegular && Links == 1;

        public bool IsLink => KindKnown && (Mode & KindBits) == LinkKind;

        public bool Immutable => (Marks & ImmutableMark) != 0;

        public bool AppendOnly => (Marks & AppendOnlyMark) != 0;

        public static Record Of(LinuxRecord record) => new(
            record.Mode,
            (record.Mask & KindAsked) != 0,
            (record.Mask & NamesAsked) == 0 ? null : (int)record.Links,
            (record.Mask & InodeAsked) == 0
                ? null
                : new FileIdentity(((long)record.DeviceMajor << 32) | record.DeviceMinor, record.Inode),
            record.Attributes & record.AttributesKnown);

        public static Record Of(MacRecord record) =>
            new(record.Mode, KindKnown: true, record.Links, new FileIdentity(record.Device, record.Inode), Marks: 0);
    }

    /// <summary>Linux's extended record of a file, as far as the number of its file system; the same on every processor.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct LinuxRecord
    {
        public uint Mask;
        public uint BlockSize;
        public ulong Attributes;
        public uint Links;
        public uint User;
        public uint Group;
        public ushort Mode;
        private readonly ushort spare;
        public ulong Inode;
        public ulong Size;
        public ulong Blocks;
        public ulong AttributesKnown;
        // The times and, for a device, its own number.
        private unsafe fixed byte timesToDeviceNumber[72];
        public uint DeviceMajor;
        public uint DeviceMinor;
    }

    /// <summary>A limit that the system sets on the program: the one it keeps to now, and the highest that it may raise it to.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Limits
    {
        public ulong Current;
        public ulong Most;
    }

    /// <summary>macOS's record of a file, with 64-bit file numbers, as far as its file number.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 144)]
    private struct MacRecord
    {
        public int Device;
        public ushort Mode;
        public ushort Links;
        public ulong Inode;
    }
}
