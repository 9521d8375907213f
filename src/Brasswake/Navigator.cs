using Brasswake.Core;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Platform;
using Brasswake.Screen;

namespace Brasswake;

/// <summary>Decides which screen the window shows.</summary>
internal sealed class Navigator(MainWindow window, GameHost host)
{
    private const string WholePacific = "Brasswake";

    public void ShowFirstScreen() => ShowCampaign(host.Start.Campaign ?? WholePacific);

    private void ShowCampaign(string campaign)
    {
        VictoryCondition scenario = CampaignCatalogue.GetScenario(campaign);
        var units = new UnitManager(
            new LocationManager(CampaignCatalogue.CreateLocations(campaign), host.Log),
            new GameCalendar(scenario.StartMonth, scenario.StartYear),
            new ForceRules(campaign, scenario.Naval, scenario.AltHistory),
            new GameRandom(host.Start.Seed),
            host.Log);
        units.DeployForces(campaign, new SandboxManager());

        var map = new MapManager(units, host.Options, host.Log);
        map.Camera.SetDefaultView(scenario.DefaultCameraPosition, scenario.DefaultCameraZoom);
        window.CurrentScreen = new GameScreen(map, host.Clock, Utilities.DateInt(scenario.StartMonth, scenario.StartYear));
    }
}
