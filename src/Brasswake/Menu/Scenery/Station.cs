using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>A ship's or an aircraft's place in a picture.</summary>
/// <param name="Type">Its row in the catalogue.</param>
/// <param name="Scale">Units of the picture to the metre.</param>
/// <param name="Haze">How far distance has faded it, from 0 to 1.</param>
internal readonly record struct Station(int Type, float X, float Y, float Scale, float Haze = 0)
{
    public SKPoint At => new(X, Y);
}
