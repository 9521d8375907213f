using System.Diagnostics;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>A file system of its own, in memory and a megabyte large, so that it can be filled; taken away with this.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly TemporaryFolder holder = new();

    public SmallDisk()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Mounted as Linux mounts.");
        Path = System.IO.Path.Combine(holder.Path, "disk");
        Directory.CreateDirectory(Path);
        if (Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", Path) != 0)
        {
            holder.Dispose();
            Assert.Skip("No file system can be mounted here.");
        }
    }

    public string Path { get; }

    /// <summary>Takes whatever room is left on the disk.</summary>
    public void Fill()
    {
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void Dispose()
    {
        Run("umount", Path);
        holder.Dispose();
    }

    private static int Run(string program, params string[] arguments)
    {
        using Process run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode;
    }
}
