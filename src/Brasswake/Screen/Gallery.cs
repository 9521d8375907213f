using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Brasswake.Art;
using Brasswake.Art.Flags;
using Brasswake.Art.Ships;
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Replay;
using SkiaSharp;

namespace Brasswake.Screen;

/// <summary>The pictures of the panel and the unit window, each baked once, when it is first shown.</summary>
internal sealed class Gallery(Cast cast)
{
    // Widths in pixels: twice the size on the screen, so that they stay sharp in a large window.
    private const int FlagWidth = 144;
    private const int ThumbnailWidth = 200;
    private const int PortraitWidth = 840;
    private const int ViewWidth = 1200;

    /// <summary>The part of a backdrop that holds the airfield and the shore.</summary>
    private static readonly SKRect ViewOfBase = new(-4.2f, -4.2f, 4.2f, -0.5f);

    private readonly FlagPictures flags = new();
    private readonly TroopPictures troops = new();
    private readonly Dictionary<(Picture Subject, int Width), IImage> baked = [];
    private readonly Dictionary<Backdrop, Task<IImage>> views = [];

    public IImage FlagOf(Unit unit) => Bake(flags.Of(unit.Nationality), FlagWidth);

    /// <summary>A task force is shown by its chief ship.</summary>
    public IImage? ThumbnailOf(Unit unit) => unit switch
    {
        Division division => Bake(PictureOf(division), ThumbnailWidth),
        Squadron squadron => Bake(PictureOf(squadron), ThumbnailWidth),
        TaskForce fleet when fleet.Ships.MinBy(ship => ship.Type.Class) is { } chief =>
            Bake(PictureOf(chief, fleet.Team).Picture, ThumbnailWidth),
        _ => null,
    };

    public IImage PortraitOf(Division division) => Bake(PictureOf(division), PortraitWidth);

    public IImage PortraitOf(Squadron squadron) => Bake(PictureOf(squadron), PortraitWidth, OverItsShadow);

    public IImage PortraitOf(Ship ship, int team)
    {
        ShipPicture vessel = PictureOf(ship, team);
        return Bake(vessel.Picture, PortraitWidth, hull => UnderWay(hull, vessel.Wake));
    }

    /// <summary>The country around a base. It takes a while to paint, so that is done in the background.</summary>
    public Task<IImage> ViewOf(Location place)
    {
        Backdrop backdrop = cast.Of(place.TerrainTypeID, coastal: !place.LandLocked);
        if (!views.TryGetValue(backdrop, out Task<IImage>? view))
        {
            views[backdrop] = view = Task.Run<IImage>(() => Adopt(backdrop.Paint(ViewOfBase, ViewWidth / ViewOfBase.Width)));
        }

        return view;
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

    private Picture PictureOf(Division division) => troops.Of(division.Type.ImageIndex);

    private Picture PictureOf(Squadron squadron) => cast.Of(squadron.Type, squadron.Type.Team).Picture;

    private ShipPicture PictureOf(Ship ship, int team) => cast.Ships.Of(ship.Type.DictionaryIndex, Cast.FacingOf(team));

    private IImage Bake(Picture subject, int width, Func<Picture, Picture>? addSetting = null)
    {
        if (!baked.TryGetValue((subject, width), out IImage? image))
        {
            using Picture? scene = addSetting?.Invoke(subject);
            Picture picture = scene ?? subject;
            baked[(subject, width)] = image = Adopt(picture.ToImage(width / picture.Bounds.Width));
        }

        return image;
    }
}
