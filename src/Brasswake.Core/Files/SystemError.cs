using System.Globalization;
using System.Text;

namespace Brasswake.Core.Files;

/// <summary>
/// The game's words for the system's failures, by the system's error number: one place for them, so that a save, the options
/// and the data folder tell the same failure alike. The system's own words are kept for the numbers that have none here.
/// </summary>
/// <remarks>
/// On Linux and macOS .NET carries the error number in an <see cref="IOException"/>'s <see cref="Exception.HResult"/> for
/// most failures; it turns a few into other exceptions instead, such as a file grown past its limit into an
/// <see cref="ArgumentOutOfRangeException"/>, which the draft that writes it tells as the failure that it is. Windows numbers
/// its failures otherwise, and keeps its own words.
/// </remarks>
public static class SystemError
{
    public const int NotPermitted = 1;
    public const int NotFound = 2;
    public const int Interrupted = 4;
    public const int InputOutput = 5;
    public const int Denied = 13;
    public const int Busy = 16;
    public const int Exists = 17;
    public const int CrossDevice = 18;
    public const int NotAFolder = 20;
    public const int IsAFolder = 21;
    public const int TooLarge = 27;
    public const int NoSpace = 28;
    public const int ReadOnly = 30;

    /// <summary>The numbers that Linux and macOS give differently.</summary>
    public static int Locked => OperatingSystem.IsMacOS() ? 35 : 11;

    public static int NameTooLong => OperatingSystem.IsMacOS() ? 63 : 36;

    public static int LinkLoop => OperatingSystem.IsMacOS() ? 62 : 40;

    public static int QuotaUsedUp => OperatingSystem.IsMacOS() ? 69 : 122;

    /// <summary>The system's "invalid or incomplete multibyte or wide character", told of a name that isn't UTF-8.</summary>
    public static int NotUtf8 => OperatingSystem.IsMacOS() ? 92 : 84;

    /// <summary>Whether this is how the runtime tells a failure of the system to write, flush or rename a file.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>The system's number for the failure, where the exception or one that it wraps carries one.</summary>
    public static int? NumberOf(Exception error) => error switch
    {
        _ when OperatingSystem.IsWindows() => null,
        IOException { HResult: > 0 and < 4096 } => error.HResult,
        { InnerException: { } inner } => NumberOf(inner),
        _ => null,
    };

    /// <summary>What went wrong, as a sentence without its full stop; null where the system's own words are kept.</summary>
    public static string? Words(int number) => number switch
    {
        CrossDevice => "The file is on another file system than its folder, so no new version can take its place",
        TooLarge => "The file would be larger than the system lets a file grow",
        NoSpace => "The disk is full",
        ReadOnly => "The disk is read-only",
        Denied or NotPermitted => "Access is denied",
        InputOutput => "The disk failed to read or write",
        Busy => "The system is using the file and lets nothing replace it",
        NotAFolder => "A file stands where a folder should be on the way",
        IsAFolder => "It is a folder, not a file",
        _ when number == QuotaUsedUp => "The disk quota is used up",
        _ when number == LinkLoop => "The path leads into a loop of links",
        _ when number == NameTooLong => "The path is too long",
        _ when number == Locked => "Another program holds a lock on the file",
        _ => null,
    };

    /// <summary>The game's words for the failure, where it carries a number that has some.</summary>
    public static string? Words(Exception error) => NumberOf(error) is { } number ? Words(number) : null;

    /// <summary>
    /// The failure told of this path: in the game's words for its number, with the path after them as .NET puts it; or, with
    /// no such words, in .NET's own, with this path in place of the one that .NET named.
    /// </summary>
    public static string Describe(Exception error, string path, string? named = null)
    {
        if (error is UnauthorizedAccessException)
        {
            return $"Access to the path '{Printable(path)}' is denied.";
        }

        if (Words(error) is { } words)
        {
            return $"{words} : '{Printable(path)}'";
        }

        return Printable(named is null ? error.Message : error.Message.Replace(named, path, StringComparison.Ordinal));
    }

    /// <summary>
    /// The text on one line that shows each of its characters: each control character, and each break of a line, written as
    /// an escape: "a\nb", "\x1B".
    /// </summary>
    public static string Printable(string text)
    {
        if (!text.Any(IsHidden))
        {
            return text;
        }

        var line = new StringBuilder(text.Length + 8);
        foreach (char c in text)
        {
            line.Append(IsHidden(c) ? Escape(c) : c.ToString());
        }

        return line.ToString();
    }

    private static bool IsHidden(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    private static string Escape(char c) => c switch
    {
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        < '\u0100' => string.Create(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}"),
        _ => string.Create(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}"),
    };
}
