namespace Brasswake.Platform;

/// <summary>The map tiles, sounds, fonts and texts that ship beside the program.</summary>
internal static class AssetFolder
{
    public static string PathOf(string asset) => Path.Combine(AppContext.BaseDirectory, "Assets", asset);
}
