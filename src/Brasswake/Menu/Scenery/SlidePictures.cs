using Avalonia.Data.Converters;
using Avalonia.Media.Imaging;
using Brasswake.Platform;

namespace Brasswake.Menu.Scenery;

/// <summary>Turns the name of a slide's picture into the picture. A slide whose file is missing shows only its words.</summary>
internal static class SlidePictures
{
    public static FuncValueConverter<string, Bitmap?> Loader { get; } =
        new(name => AssetFolder.PathOf($"Slides/{name}") is var path && File.Exists(path) ? new Bitmap(path) : null);
}
