using Avalonia.Data.Converters;
using Avalonia.Media.Imaging;
using Brasswake.Platform;

namespace Brasswake.Menu.Scenery;

/// <summary>Turns the name of a slide's picture into the picture.</summary>
internal static class SlidePictures
{
    public static FuncValueConverter<string, Bitmap?> Loader { get; } =
        new(name => name is null ? null : new Bitmap(AssetFolder.PathOf($"Slides/{name}")));
}
