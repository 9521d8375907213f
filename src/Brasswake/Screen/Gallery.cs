using Avalonia.Media;
using Avalonia.Media.Imaging;
using Brasswake.Art;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Flags;
using Brasswake.Art.Ships;
using Brasswake.Art.Terrain;
using Brasswake.Art.Troops;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Platform;
using SkiaSharp;
using static Brasswake.Core.Map.TerrainDictionary;

namespace Brasswake.Screen;

/// <summary>The panel's flags, thumbnails and views of bases, each baked when it is first shown and kept for the game.</summary>
internal sealed class Gallery : IDisposable
{
    // Widths in pixels: twice the size on the screen, so that they stay sharp in a large window.
    private const int FlagWidth = 144;
    private const int ThumbnailWidth = 200;
    private const int ViewWidth = 1200;

    /// <summary>The part of a backdrop that holds the airfield and the shore.</summary>
    private static readonly SKRect ViewOfBase = new(-4.2f, -4.2f, 4.2f, -0.5f);

    private readonly Stock<int, Bitmap> flags = new(BakeFlag);
    private readonly Stock<int, Bitmap> troops = new(BakeTroops);
    private readonly Stock<AircraftType, Bitmap> aircraft = new(BakeAircraft);
    private readonly Stock<(WarshipType Type, int Team), Bitmap> ships = new(key => BakeShip(key.Type, key.Team));
    private readonly Dictionary<(TerrainID Terrain, bool Coastal), Task<IImage>> views = [];

    public IImage FlagOf(Unit unit) => flags.Of(unit.Nationality);

    /// <summary>A task force is shown by its chief ship.</summary>
    public IImage? ThumbnailOf(Unit unit) => unit switch
    {
        Division division => troops.Of(division.Type.ImageIndex),
        Squadron squadron => aircraft.Of(squadron.Type),
        TaskForce fleet when fleet.Ships.MinBy(ship => ship.Type.Class) is { } chief => ships.Of((chief.Type, fleet.Team)),
        _ => null,
    };

    /// <summary>The country around a base. It takes a while to paint, so that is done in the background.</summary>
    public Task<IImage> ViewOf(Location place)
    {
        (TerrainID terrain, bool coastal) = (place.TerrainTypeID, !place.LandLocked);
        if (!views.TryGetValue((terrain, coastal), out Task<IImage>? view))
        {
            views[(terrain, coastal)] = view = Task.Run<IImage>(() => BakeView(terrain, coastal));
            // The panel would only go without its picture, and nobody would know why.
            view.ReportFailure();
        }

        return view;
    }

    public void Dispose()
    {
        flags.Dispose();
        troops.Dispose();
        aircraft.Dispose();
        ships.Dispose();

        // A view that is still being painted is left to the garbage collector.
        views.Values.Where(view => view.IsCompletedSuccessfully).Select(view => view.Result).OfType<Bitmap>().DisposeAll();
    }

    private static Bitmap BakeFlag(int nation)
    {
        using Picture flag = FlagPictures.Draw(nation);
        return flag.ToBitmap(FlagWidth);
    }

    private static Bitmap BakeTroops(int imageIndex)
    {
        using Picture scene = TroopPictures.Draw(imageIndex);
        return scene.ToBitmap(ThumbnailWidth);
    }

    private static Bitmap BakeAircraft(AircraftType type)
    {
        using AircraftPicture machine = AircraftPictures.Draw(type.DictionaryIndex, Facings.Of(type.Team));
        return machine.Picture.ToBitmap(ThumbnailWidth);
    }

    private static Bitmap BakeShip(WarshipType type, int team)
    {
        using ShipPicture vessel = ShipPictures.Draw(type.DictionaryIndex, Facings.Of(team));
        return vessel.Picture.ToBitmap(ThumbnailWidth);
    }

    private static Bitmap BakeView(TerrainID terrain, bool coastal)
    {
        using var backdrop = new Backdrop(terrain, coastal);
        using SKImage view = backdrop.Paint(ViewOfBase, ViewWidth / ViewOfBase.Width);
        return view.ToBitmap();
    }
}
