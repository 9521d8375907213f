using System.Security.Cryptography;
using System.Text;
using Brasswake.Core.Files;
using Microsoft.Win32.SafeHandles;

namespace Brasswake.Core.Turn.Saves;

/// <summary>
/// A game's claim on its slot while it is played: no other game, in this program or another, can start in the slot or be
/// continued from it until this one lets go. Two games taking turns at one file would each overwrite the other's saves.
/// </summary>
/// <remarks>
/// The claim is the lock of a file beside the one that the slot's save really is, through every link, so that every name
/// for one save shares one lock. Deleting that file would leave the lock on a file that no longer has the name, so the
/// hold is checked again before every save, and once more just before the save replaces the last; a game that finds it
/// gone saves only if no other game has saved since. That is told by the save's bytes, by a hash of them, not by which file
/// the system says it is: a file system gives a freed file's number to the next file made, so another game's save, renamed
/// over this one's, can come to have the very number that this one's last save had. The game knows what it wrote; the save
/// in the slot is read only at the start, and when the lock must be taken anew.
/// </remarks>
public sealed class SlotHold : IDisposable
{
    private const string SaveFailed = "The game could not be saved";

    /// <summary>Why a game that lost its slot saves no more, after the words of a failed save.</summary>
    private const string LostWords =
        "its slot's lock file was deleted or replaced, and another game has taken the slot since. "
        + "This game saves there no more, so that it can't replace the other's save.";

    private const string Unlocked =
        "This folder's file system keeps no locks, so nothing stops another window or program from playing in this slot "
        + "too: play one game at a time in it, or each will replace the other's save.";

    private readonly Func<SafeFileHandle, bool> tryLock;
    private FileLock? held;
    private string? notice;
    private bool toldUnlocked;
    private bool disposed;

    /// <summary>What the slot held as this game last left it, or found it.</summary>
    private Contents lastSave;

    private SlotHold(SaveSlot slot, FileLock held, Func<SafeFileHandle, bool> tryLock, string save)
    {
        Slot = slot;
        this.held = held;
        this.tryLock = tryLock;
        notice = held.Kept ? null : Unlocked;
        lastSave = Contents.Of(save);
    }

    public SaveSlot Slot { get; }

    /// <summary>False where the file system keeps no locks, so that the game plays without a hold; or once it was lost.</summary>
    public bool Locked => held is { Kept: true };

    /// <summary>Whether another game took the slot while its lock file was away, so that this game saves there no more.</summary>
    public bool Lost => held is null && !disposed;

    /// <summary>The file whose lock is the hold, beside the file that the save is. It stays when the hold is let go.</summary>
    /// <exception cref="IOException">The save is a link to nothing, or its links can't be followed.</exception>
    public static string LockPathOf(SaveSlot slot) => LockPathBeside(SaveOf(slot));

    /// <summary>Holds the slot, unless another game is being played in it.</summary>
    /// <returns>The hold, which may be without a lock; or null while another game holds the slot.</returns>
    /// <exception cref="IOException">The lock beside the save can't be made or opened, or is a link.</exception>
    /// <exception cref="UnauthorizedAccessException">The same, for want of permission.</exception>
    public static SlotHold? TryTake(SaveSlot slot) => TryTake(slot, Interop.TryLock);

    /// <param name="tryLock">The system's lock call, which a test may replace to stand for a file system without locks.</param>
    internal static SlotHold? TryTake(SaveSlot slot, Func<SafeFileHandle, bool> tryLock)
    {
        string save = SaveOf(slot);
        return FileLock.TryTake(LockPathBeside(save), tryLock) is { } held ? new SlotHold(slot, held, tryLock, save) : null;
    }

    /// <summary>Saves the game in the slot, if the game still holds it.</summary>
    internal SaveResult Save(string text)
    {
        // The hold is looked at before the save is written, and again once it is on the disk, just before it replaces the last:
        // writing and flushing it takes long enough for another game to come and go meanwhile.
        if (Keep() is { } lost)
        {
            return new SaveResult(false, $"{SaveFailed}: {lost}");
        }

        SaveResult saved = Slot.Write(text, Keep);
        if (!saved.Saved)
        {
            return saved;
        }

        lastSave = Contents.Written(text);
        // A game that plays without a lock says so with its first save, unless it was told as the game began.
        return saved.Warning is null && TakeNotice() is { } told ? saved with { Warning = told } : saved;
    }

    /// <summary>What the player is told, once, of a game that plays without a lock; null once told, or with a lock.</summary>
    public string? TakeNotice()
    {
        string? told = notice;
        notice = null;
        toldUnlocked |= told is not null;
        return told;
    }

    /// <summary>
    /// Makes sure, just before a save, that the game still holds its slot: a lock file deleted or replaced since it was
    /// taken is taken again, made if it must be. Once another game has taken it, this one holds the slot no more.
    /// </summary>
    /// <returns>Null if the game may save; or why it may not, as the words after those of a failed save.</returns>
    internal string? Keep()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (held is not { Kept: true } current)
        {
            return held is null ? LostWords : null;
        }

        string path;
        try
        {
            path = LockPathOf(Slot);
        }
        catch (IOException)
        {
            // The save can't be written where its link leads either, and tells why.
            return null;
        }

        return current.Path == path && current.IsStillInPlace() ? null : TakeAgain(current, path);
    }

    public void Dispose()
    {
        disposed = true;
        held?.Dispose();
        held = null;
    }

    private string? TakeAgain(FileLock old, string path)
    {
        FileLock? now;
        try
        {
            // The save makes its folder again if that was deleted too, so the lock may.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            now = FileLock.TryTake(path, tryLock);
        }
        catch (Exception error) when (SystemError.IsFailure(error))
        {
            return $"its slot's lock can't be taken again: {error.Message}";
        }

        old.Dispose();
        // Another game that came and went while there was no lock has left a save of its own; a save that is gone, with
        // the folder perhaps, has nothing left to lose.
        if (now is not null && ContentsOfSave() is { Found: true } save && !save.Matches(lastSave))
        {
            now.Dispose();
            now = null;
        }

        held = now;
        // The lock taken anew may be on a file system that keeps none, where the first was kept.
        if (now is { Kept: false } && !toldUnlocked)
        {
            notice = Unlocked;
        }

        return now is null ? LostWords : null;
    }

    private static string SaveOf(SaveSlot slot) => FileLink.FinalTarget(slot.FilePath);

    private static string LockPathBeside(string save) => $"{save}.lock";

    private Contents ContentsOfSave()
    {
        try
        {
            return Contents.Of(SaveOf(Slot));
        }
        catch (IOException)
        {
            return Contents.Nothing;
        }
    }

    /// <summary>
    /// What stands in the slot, known by a hash of its bytes. A file that can't be read has no hash, and so is never taken
    /// for the one that the game left: where it can't tell, the game leaves the slot to the other.
    /// </summary>
    private readonly record struct Contents(bool Found, string? Hash)
    {
        public static readonly Contents Nothing = new(false, null);

        private static readonly Contents Unreadable = new(true, null);

        /// <summary>The file that a save of this text leaves: the bytes that it wrote.</summary>
        public static Contents Written(string text) =>
            new(true, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))));

        public static Contents Of(string path)
        {
            try
            {
                // A file larger than any save is none that a game wrote, and is not read: it might take minutes.
                using SafeFileHandle file = RegularFile.OpenToRead(path);
                byte[] bytes = RegularFile.Read(file, 0, RegularFile.SizeOf(file, SaveSlot.MostBytes));
                return new Contents(true, Convert.ToHexString(SHA256.HashData(bytes)));
            }
            catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
            {
                return Nothing;
            }
            catch (Exception error) when (SystemError.IsFailure(error) || error is InvalidDataException)
            {
                return Unreadable;
            }
        }

        /// <summary>Whether this is surely what the game left there: the same bytes, or nothing then as now.</summary>
        public bool Matches(Contents left) => Hash is not null ? Hash == left.Hash : !Found && !left.Found;
    }
}
