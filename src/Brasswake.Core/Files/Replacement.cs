namespace Brasswake.Core.Files;

/// <summary>What came of replacing a file whole.</summary>
/// <param name="Replaced">Whether the new file stands. If not, the old one stands as it was.</param>
/// <param name="Reason">
/// Why the file was not replaced; or, when it was, why the rename may not yet be on the disk, so that a power cut might
/// still bring the old file back. Null when all is well.
/// </param>
public sealed record Replacement(bool Replaced, string? Reason)
{
    public static Replacement Kept { get; } = new(true, null);

    /// <summary>Tells the player how it went: the sentence for a replacement that was made, or the one for one that wasn't.</summary>
    public string Tell(string done, string failed) => (Replaced, Reason) switch
    {
        (false, _) => $"{failed}: {Reason}",
        (true, null) => done,
        (true, _) => $"{done}, but the disk may not have kept it: {Reason}",
    };
}
