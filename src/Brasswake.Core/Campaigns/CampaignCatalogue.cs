/*
 * Looks up a built-in campaign and builds its scenario, its locations and its records of forces.
 * The scenario table is read once, when the class is first used, and gives the list of
 * identifiers. The files in a campaign's own folder are read again at each call, so that callers
 * get fresh objects. Every such read goes through Find, which turns an unknown identifier into an
 * InvalidDataException.
 */
using System.Numerics;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;

namespace Brasswake.Core.Campaigns;

/// <summary>The built-in campaigns: their identifiers, scenarios and maps.</summary>
public static class CampaignCatalogue
{
    /// <summary>
    /// This field must stay above Identifiers: static initialisers run in the order they are
    /// written, and Identifiers is built from it.
    /// </summary>
    private static readonly IReadOnlyList<DataRecord> Scenarios =
        DataFile.Read("campaigns/scenarios.csv").Unique(record => record.Text("campaign"));

    public static IReadOnlyList<string> Identifiers { get; } = [.. Scenarios.Select(record => record.Text("campaign"))];

    /// <summary>
    /// The match is exact, case and spaces included, as it is in Find, so a caller can ask here
    /// first and avoid the exception.
    /// </summary>
    public static bool Contains(string campaign) => Identifiers.Contains(campaign);

    /// <summary>
    /// The map is read here for its goals alone, and no locations are created. A route to an
    /// unlisted place therefore comes to light only in CreateLocations.
    /// </summary>
    public static VictoryCondition GetScenario(string campaign) => ReadScenario(Find(campaign), ReadMap(campaign));

    /// <summary>New locations, as the campaign starts with them: every game changes its own.</summary>
    public static IReadOnlyList<Location> CreateLocations(string campaign) => ReadMap(campaign).CreateLocations();

    internal static IReadOnlyList<DataRecord> ReadForces(string campaign) => ReadFile(campaign, "forces.csv");

    private static CampaignMap ReadMap(string campaign) => new(ReadFile(campaign, "map.csv"));

    /// <summary>
    /// The folder is the identifier without its spaces, so a campaign called "North Sea" would be
    /// read from campaigns/NorthSea.
    /// </summary>
    private static IReadOnlyList<DataRecord> ReadFile(string campaign, string file) =>
        DataFile.Read($"campaigns/{Find(campaign).Text("campaign").Replace(" ", "")}/{file}");

    private static DataRecord Find(string campaign) =>
        Scenarios.FirstOrDefault(record => record.Text("campaign") == campaign)
        ?? throw new InvalidDataException($"There is no campaign '{campaign}'.");

    /// <summary>
    /// The row supplies all but the four lists of objectives, which come from the goals marked in
    /// the campaign's map. Months per turn fills both the real and the displayed increment, so the
    /// two start out equal.
    /// </summary>
    private static VictoryCondition ReadScenario(DataRecord record, CampaignMap map) => new()
    {
        Name = record.Text("campaign"),
        PlayerTeam = Teams.Parse(record, "player"),
        StartMonth = record.CalendarMonth("start").Month,
        StartYear = record.CalendarMonth("start").Year,
        TimeIncrement = record.Whole("months per turn"),
        DisplayTimeIncrement = record.Whole("months per turn"),
        VictoryTimeout = record.Month("time limit"),
        TimeoutTeam = Teams.Parse(record, "time limit winner"),
        AxisMandatory = map.Objectives(Teams.AXIS, CampaignMap.Goal.Mandatory),
        AxisOptional = map.Objectives(Teams.AXIS, CampaignMap.Goal.Optional),
        AxisOptionalsRequired = record.Whole("axis optionals"),
        AlliedMandatory = map.Objectives(Teams.ALLIED, CampaignMap.Goal.Mandatory),
        AlliedOptional = map.Objectives(Teams.ALLIED, CampaignMap.Goal.Optional),
        AlliedOptionalsRequired = record.Whole("allied optionals"),
        AxisIndustry = record.Whole("axis industry"),
        AlliedIndustry = record.Whole("allied industry"),
        IndustryImprovementRate = record.Real("allied growth"),
        AIAggression = record.Real("aggression"),
        AIGoesFirst = record.Flag("computer first"),
        AISkipsTurn1 = record.Flag("computer surprised"),
        Naval = record.Flag("naval"),
        NuclearWeapons = record.Flag("nuclear"),
        AltHistory = record.Flag("prototypes"),
        DefaultCameraPosition = new Vector2(record.Real("camera x"), record.Real("camera y")),
        DefaultCameraZoom = record.Real("zoom"),
    };
}
