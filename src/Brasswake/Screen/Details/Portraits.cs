using Avalonia.Media;
using Avalonia.Media.Imaging;
using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Ships;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using SkiaSharp;

namespace Brasswake.Screen.Details;

/// <summary>The large pictures of one unit window. At two megabytes each, they are kept only while it is open.</summary>
internal sealed class Portraits : IDisposable
{
    /// <summary>In pixels: twice the size on the screen, so that they stay sharp in a large window.</summary>
    private const int Width = 840;

    private readonly Stock<int, Bitmap> troops = new(BakeTroops);
    private readonly Stock<AircraftType, Bitmap> aircraft = new(BakeOverItsShadow);
    private readonly Stock<(WarshipType Type, int Team), Bitmap> ships = new(key => BakeUnderWay(key.Type, key.Team));

    public IImage Of(Division division) => troops.Of(division.Type.ImageIndex);

    public IImage Of(Squadron squadron) => aircraft.Of(squadron.Type);

    public IImage Of(Ship ship, int team) => ships.Of((ship.Type, team));

    public void Dispose()
    {
        troops.Dispose();
        aircraft.Dispose();
        ships.Dispose();
    }

    private static Bitmap BakeTroops(int imageIndex)
    {
        using Picture scene = TroopPictures.Draw(imageIndex);
        return scene.ToBitmap(Width);
    }

    private static Bitmap BakeOverItsShadow(AircraftType type)
    {
        using Picture machine = AircraftPictures.Draw(type.DictionaryIndex, Facings.Of(type.Team)).Picture;
        using Picture shadow = machine.Silhouette(Colours.Ink.Faded(0.22f));
        using var portrait = Picture.Record(canvas =>
        {
            shadow.Draw(canvas, new SKPoint(machine.Bounds.Width * 0.05f, machine.Bounds.Height * 0.17f), 0.9f);
            machine.Draw(canvas, SKPoint.Empty, 1);
        });
        return portrait.ToBitmap(Width);
    }

    // The wake is as long again as the ship, so it is left to run out of the frame.
    private static Bitmap BakeUnderWay(WarshipType type, int team)
    {
        using ShipPicture vessel = ShipPictures.Draw(type.DictionaryIndex, Facings.Of(team));
        float margin = vessel.Picture.Bounds.Width * 0.08f;
        using var portrait = Picture.Record(SKRect.Inflate(vessel.Picture.Bounds, margin, margin), canvas =>
        {
            vessel.Wake.Draw(canvas, SKPoint.Empty, 1);
            vessel.Picture.Draw(canvas, SKPoint.Empty, 1);
        });
        return portrait.ToBitmap(Width);
    }
}
