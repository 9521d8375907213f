namespace Brasswake.Core.Tests.Fixtures;

/// <summary>A new folder in memory, on a file system of its own, away from the given one; deleted with this.</summary>
internal sealed class OtherFileSystemFolder : IDisposable
{
    private const string Memory = "/dev/shm";

    public OtherFileSystemFolder(string awayFrom)
    {
        Assert.SkipUnless(Directory.Exists(Memory), "There is no file system in memory here.");
        Assert.SkipWhen(awayFrom.StartsWith(Memory, StringComparison.Ordinal), "The temporary folder is in memory already.");
        Path = Directory.CreateDirectory(System.IO.Path.Combine(Memory, $"brasswake-{Guid.NewGuid():N}")).FullName;
    }

    public string Path { get; }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
