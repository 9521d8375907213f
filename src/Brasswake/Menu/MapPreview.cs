using Brasswake.Core;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Platform;

namespace Brasswake.Menu;

/// <summary>A campaign's map as the menu shows it: the places and their owners, with no forces on them.</summary>
internal static class MapPreview
{
    /// <summary>Beyond this many places, their names would bury so small a map.</summary>
    private const int MostNamedPlaces = 30;

    /// <summary>In map units, added to each edge of the view.</summary>
    private const float RoomForNames = 0.7f;

    public static MapManager Of(string campaign, GameOptions options)
    {
        var game = new GameLogic(
            CampaignCatalogue.GetScenario(campaign), CampaignCatalogue.CreateLocations(campaign), new GameSetup());
        var look = new GameOptions
        {
            MAP_STYLE = options.MAP_STYLE,
            SHOW_LABELS = options.SHOW_LABELS && game.lman.location.Length <= MostNamedPlaces,
        };
        var map = new MapManager(game.uman, look, GameLog.Off);
        map.Camera.SetDefaultView(game.victory.DefaultCameraPosition, game.victory.DefaultCameraZoom + RoomForNames);
        return map;
    }
}
