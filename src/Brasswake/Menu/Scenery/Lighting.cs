using Brasswake.Art;
using SkiaSharp;

namespace Brasswake.Menu.Scenery;

/// <summary>Puts a picture that was drawn in daylight into the light of a scene.</summary>
/// <param name="Light">Multiplies the picture's colours.</param>
/// <param name="Air">What distant things fade to.</param>
internal sealed record Lighting(SKColor Light, SKColor Air)
{
    private const float RimWidth = 1.1f;

    private static readonly SKColor Rim = new(0xFFFFCF80);

    public void Draw(SKCanvas canvas, Picture picture, Station station)
    {
        using var filter = SKColorFilter.CreateLighting(
            Light.Mix(SKColors.Black, station.Haze), SKColors.Black.Mix(Air, station.Haze));
        Draw(canvas, picture, station, filter);
    }

    /// <summary>Draws the picture with a thread of gold along its upper edges, as if the sun stood behind it.</summary>
    public void DrawBacklit(SKCanvas canvas, Picture picture, Station station)
    {
        using var gold = SKColorFilter.CreateBlendMode(Rim.Faded(0.8f - station.Haze), SKBlendMode.SrcIn);
        Draw(canvas, picture, station with { Y = station.Y - RimWidth }, gold);
        Draw(canvas, picture, station);
    }

    private static void Draw(SKCanvas canvas, Picture picture, Station station, SKColorFilter filter)
    {
        using var paint = new SKPaint { ColorFilter = filter };
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(station.At);
        canvas.Scale(station.Scale);
        canvas.SaveLayer(picture.Bounds, paint);
        picture.Draw(canvas, SKPoint.Empty, 1);
    }
}
