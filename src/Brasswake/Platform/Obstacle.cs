namespace Brasswake.Platform;

/// <summary>Something that stands where a folder should be.</summary>
/// <param name="What">What it is, as the words after "is": "a file", "a link to nowhere (… doesn't exist)".</param>
internal sealed record Obstacle(string Path, string What, bool IsFile)
{
    /// <summary>It, named as the thing that a folder would be below.</summary>
    public string Named => What == "a file" ? $"the file {Path}" : $"{Path}, {What}";
}
