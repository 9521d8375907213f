namespace Brasswake.Core.Tests.Fixtures;

/// <summary>
/// The path of a folder that can be made, but whose path is so long that the name of a save's draft in it would pass the
/// system's limit. It is not made: what is above it is, and is deleted with this.
/// </summary>
internal sealed class CrampedFolder : IDisposable
{
    /// <summary>Linux's limit of a path's length, without the closing null.</summary>
    private const int LongestPath = 4095;

    /// <summary>Room for no more than a separator and the longest save's name, "BKDsavefile5.txt", after the folder.</summary>
    private const int Length = LongestPath - 17;

    private const int LongestName = 200;

    private readonly TemporaryFolder root = new();

    public CrampedFolder()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The longest path is Linux's.");
        string above = root.Path;
        while (above.Length < Length - LongestName)
        {
            above = System.IO.Path.Combine(above, new string('d', LongestName));
        }

        Directory.CreateDirectory(above);
        Path = System.IO.Path.Combine(above, new string('s', Length - above.Length - 1));
    }

    public string Path { get; }

    public void Dispose() => root.Dispose();
}
