using System.Diagnostics;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>A file's permission bits, written in octal as chmod takes them, and the marks that chattr sets.</summary>
internal static class UnixMode
{
    public static void Set(string path, string octal)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no such bits.");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, (UnixFileMode)Convert.ToInt32(octal, 8));
        }
    }

    public static string Of(string path) =>
        OperatingSystem.IsWindows() ? "" : Convert.ToString((int)File.GetUnixFileMode(path), 8);

    /// <summary>Marks a file with chattr, "+i" or "+a"; skips the test where the file system keeps no such mark.</summary>
    public static void Mark(string file, string mark)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The marks are Linux's.");
        Assert.SkipUnless(Chattr(mark, file), $"The file system here keeps no {mark} mark.");
    }

    /// <summary>Takes every mark off what is in the folder, so that it can be deleted.</summary>
    public static void Unmark(string folder)
    {
        if (OperatingSystem.IsLinux())
        {
            Chattr("-R", "-i", "-a", folder);
        }
    }

    private static bool Chattr(params string[] arguments)
    {
        try
        {
            using Process chattr = Process.Start(new ProcessStartInfo("chattr", arguments) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr here.
            return false;
        }
    }
}
