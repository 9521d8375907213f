using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Flags;
using Brasswake.Art.Ships;
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using SkiaSharp;

namespace Brasswake.Screen;

/// <summary>The pictures of the panel and the unit window, each baked once, when it is first shown.</summary>
internal sealed class Gallery
{
    // Widths in pixels: twice the size on the screen, so that they stay sharp in a large window.
    private const int FlagWidth = 144;
    private const int ThumbnailWidth = 200;
    private const int PortraitWidth = 840;
    private const int ViewWidth = 1200;

    /// <summary>The part of a backdrop that holds the airfield and the shore.</summary>
    private static readonly SKRect ViewOfBase = new(-4.2f, -4.2f, 4.2f, -0.5f);

    private readonly Dictionary<(object Subject, int Width), IImage> baked = [];
    private readonly Dictionary<(TerrainDictionary.TerrainID, bool), Task<IImage>> views = [];

    public IImage FlagOf(Unit unit) => Bake(unit.Nationality, FlagWidth, () => FlagPictures.Draw(unit.Nationality));

    /// <summary>A task force is shown by its chief ship.</summary>
    public IImage? ThumbnailOf(Unit unit) => unit switch
    {
        Division division => Bake(division, ThumbnailWidth),
        Squadron squadron => Bake(squadron.Type, ThumbnailWidth, () => PictureOf(squadron).Picture),
        TaskForce fleet when fleet.Ships.MinBy(ship => ship.Type.Class) is { } chief =>
            Bake((chief.Type, fleet.Team), ThumbnailWidth, () => HullOf(PictureOf(chief, fleet.Team))),
        _ => null,
    };

    public IImage PortraitOf(Division division) => Bake(division, PortraitWidth);

    public IImage PortraitOf(Squadron squadron) => Bake(squadron.Type, PortraitWidth, () =>
    {
        using AircraftPicture aircraft = PictureOf(squadron);
        return OverItsShadow(aircraft.Picture);
    });

    public IImage PortraitOf(Ship ship, int team) => Bake((ship.Type, team), PortraitWidth, () =>
    {
        using ShipPicture vessel = PictureOf(ship, team);
        return UnderWay(vessel.Picture, vessel.Wake);
    });

    /// <summary>The country around a base. It takes a while to paint, so that is done in the background.</summary>
    public Task<IImage> ViewOf(Location place)
    {
        (TerrainDictionary.TerrainID Terrain, bool Coastal) country = (place.TerrainTypeID, !place.LandLocked);
        if (!views.TryGetValue(country, out Task<IImage>? view))
        {
            views[country] = view = Task.Run<IImage>(() =>
            {
                using var backdrop = new Backdrop(country.Terrain, country.Coastal);
                return Adopt(backdrop.Paint(ViewOfBase, ViewWidth / ViewOfBase.Width));
            });
        }

        return view;
    }

    private static Picture HullOf(ShipPicture vessel)
    {
        vessel.Wake.Dispose();
        return vessel.Picture;
    }

    private static Picture OverItsShadow(Picture aircraft) => Picture.Record(canvas =>
    {
        using Picture shadow = aircraft.Silhouette(Colours.Ink.Faded(0.22f));
        shadow.Draw(canvas, new SKPoint(aircraft.Bounds.Width * 0.05f, aircraft.Bounds.Height * 0.17f), 0.9f);
        aircraft.Draw(canvas, SKPoint.Empty, 1);
    });

    // The wake is as long again as the ship, so it is left to run out of the frame.
    private static Picture UnderWay(Picture hull, Picture wake)
    {
        float margin = hull.Bounds.Width * 0.08f;
        return Picture.Record(SKRect.Inflate(hull.Bounds, margin, margin), canvas =>
        {
            wake.Draw(canvas, SKPoint.Empty, 1);
            hull.Draw(canvas, SKPoint.Empty, 1);
        });
    }

    /// <summary>Copies the image for the window's use, and disposes of it.</summary>
    private static WriteableBitmap Adopt(SKImage image)
    {
        using (image)
        {
            var bitmap = new WriteableBitmap(
                new PixelSize(image.Width, image.Height), new Vector(96, 96), PixelFormat.Bgra8888, AlphaFormat.Premul);
            using ILockedFramebuffer pixels = bitmap.Lock();
            image.ReadPixels(new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888), pixels.Address, pixels.RowBytes);
            return bitmap;
        }
    }

    private static AircraftPicture PictureOf(Squadron squadron) =>
        AircraftPictures.Draw(squadron.Type.DictionaryIndex, Facings.Of(squadron.Type.Team));

    private static ShipPicture PictureOf(Ship ship, int team) =>
        ShipPictures.Draw(ship.Type.DictionaryIndex, Facings.Of(team));

    private IImage Bake(Division division, int width) =>
        Bake(Army.All[division.Type.ImageIndex], width, () => TroopPictures.Draw(division.Type.ImageIndex));

    private IImage Bake(object subject, int width, Func<Picture> draw)
    {
        if (!baked.TryGetValue((subject, width), out IImage? image))
        {
            using Picture picture = draw();
            baked[(subject, width)] = image = Adopt(picture.ToImage(width / picture.Bounds.Width));
        }

        return image;
    }
}
