namespace Brasswake.Platform;

/// <summary>The folder that holds the player's saves and options.</summary>
internal sealed record DataFolder(string Location)
{
    /// <summary>The platform's per-user data folder. It need not exist until something is written.</summary>
    public static DataFolder Default { get; } = new(Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Brasswake"));

    public string PathOf(string file) => Path.Combine(Location, file);
}
