namespace Brasswake.Platform;

/// <summary>Something that stands where a folder should be.</summary>
/// <param name="What">What it is, as the words after "is": "a file", "a link to …, which doesn't exist".</param>
internal sealed record Obstacle(string Path, string What, bool IsFile);
