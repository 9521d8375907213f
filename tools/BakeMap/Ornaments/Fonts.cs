/*
 * Loads four typefaces from one folder as soon as it is built and keeps them open until Dispose,
 * so all lettering with them must be done by then.
 */
using SkiaSharp;

namespace Brasswake.BakeMap.Ornaments;

/// <summary>The typefaces that the charts are lettered in.</summary>
internal sealed class Fonts(string folder) : IDisposable
{
    public SKTypeface Roman { get; } = Load(folder, "OldStandard-Regular.ttf");

    public SKTypeface Italic { get; } = Load(folder, "OldStandard-Italic.ttf");

    public SKTypeface Bold { get; } = Load(folder, "OldStandard-Bold.ttf");

    public SKTypeface Brush { get; } = Load(folder, "kouzan-mouhitsu.ttf");

    public void Dispose()
    {
        Roman.Dispose();
        Italic.Dispose();
        Bold.Dispose();
        Brush.Dispose();
    }

    /// <summary>
    /// A null from FromFile becomes an exception here, naming the file, so no property ever holds
    /// null.
    /// </summary>
    private static SKTypeface Load(string folder, string name) =>
        SKTypeface.FromFile(Path.Combine(folder, name)) ?? throw new FileNotFoundException($"No font {name} in {folder}.");
}
