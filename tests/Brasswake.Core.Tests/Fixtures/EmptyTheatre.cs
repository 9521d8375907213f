using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>A campaign's map on its first day, with no units and always the same luck.</summary>
internal static class EmptyTheatre
{
    public static UnitManager Of(string campaign)
    {
        VictoryCondition scenario = CampaignCatalogue.GetScenario(campaign);
        return new UnitManager(
            new LocationManager(CampaignCatalogue.CreateLocations(campaign), GameLog.Off),
            new GameCalendar(scenario.StartMonth, scenario.StartYear),
            new ForceRules(campaign, scenario.Naval, scenario.AltHistory),
            new GameRandom(seed: 1),
            GameLog.Off);
    }
}
