using System.Runtime.InteropServices;

namespace Brasswake.Core.Files;

/// <summary>The one path that the system means by a path as given, with its links and its ".." resolved as it resolves them.</summary>
public static class SystemPath
{
    /// <summary>
    /// Resolves the part of the path that exists, as the system would reach it: a link is followed before a ".." after it is
    /// taken, so "far/.." is the folder above the one that "far" leads to, not the folder that holds "far". The rest, which
    /// isn't there yet and so holds no link, is added as written.
    /// </summary>
    /// <exception cref="IOException">
    /// The path can't be followed for a reason other than a missing part (a file on the way, a loop of links, a folder that
    /// can't be searched, a path too long), or, for a path within the working folder, because that folder has been deleted;
    /// its <see cref="Exception.HResult"/> is the system's error number, and only the deleted working folder's is "not found".
    /// </exception>
    public static string Resolve(string path)
    {
        // Windows itself takes ".." as written, before any link is followed.
        if (OperatingSystem.IsWindows())
        {
            return Path.GetFullPath(path);
        }

        string whole = Path.IsPathRooted(path) ? path : Path.Join(WorkingFolder(), path);

        string[] parts = whole.Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (int reached = parts.Length; reached >= 0; reached--)
        {
            string prefix = "/" + string.Join('/', parts[..reached]);
            if (Interop.RealPath(prefix) is { } real)
            {
                return reached == parts.Length ? real : Path.GetFullPath(Path.Join(real, string.Join('/', parts[reached..])));
            }

            if (Marshal.GetLastPInvokeError() != SystemError.NotFound)
            {
                throw Refusal(prefix);
            }
        }

        return Path.GetFullPath(whole);
    }

    /// <summary>
    /// The working folder as the system has it. .NET's own would stand U+FFFD in for bytes of its name that aren't UTF-8, and
    /// lead to another folder, which a save would then be made in.
    /// </summary>
    private static string WorkingFolder() => Interop.RealPath(".") ?? throw Refusal(".");

    private static IOException Refusal(string path) =>
        new($"{Marshal.GetLastPInvokeErrorMessage()} : '{path}'", Marshal.GetLastPInvokeError());
}
