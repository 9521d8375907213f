/*
 * Holds the choices of the sandbox panel as dropdowns, and turns them into a game on request. The
 * dropdowns are the only state: ToChoice reads their positions afresh at each call, mostly as the
 * numbers to store and otherwise through a small sum. The order of the labels is therefore part of
 * the meaning, and moving one changes the game that is started. Map and Campaign follow the map
 * dropdown, whose change is passed on to whatever is bound to Map.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Platform;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Menu;

/// <summary>The controls of the sandbox panel. They start at an even fight on the Coral Sea map in May 1942.</summary>
internal sealed class SandboxSetup : ObservableObject
{
    private const int FirstYear = 1940;
    private const int Years = 6;
    private const int UsualMonth = 5;
    private const int UsualYear = 1942;
    /// <summary>
    /// Industry runs from 250 to 2000 in 8 steps of 250. UsualIndustry has to be a multiple of the
    /// step, or the division in Industry() rounds down to another entry.
    /// </summary>
    private const int IndustryStep = 250;
    private const int IndustrySteps = 8;
    private const int UsualIndustry = 500;
    private const int UsualForceLevel = 2;

    /// <summary>
    /// The chosen text is looked up in CampaignNames to get the campaign's file name, so these
    /// entries must be names that it knows.
    /// </summary>
    private static readonly string[] Maps = [CampaignNames.CoralSea, CampaignNames.Centrifugal, CampaignNames.WholePacific];

    private readonly CampaignNames names;
    private readonly GameOptions options;

    public SandboxSetup(CampaignNames names, GameOptions options)
    {
        this.names = names;
        this.options = options;
        // Map is worked out at each read and has no setter to announce it, so without this a bound
        // preview would keep showing the previous map.
        SandboxSelectDropdown.Changed += () => OnPropertyChanged(nameof(Map));
    }

    public Dropdown SandboxSelectDropdown { get; } = new("Map", Maps);

    /// <summary>
    /// The labels are made in the order of the team numbers, so the position is itself the team.
    /// </summary>
    public Dropdown SandboxTeamSelectDropdown { get; } = new("Your side", Numbered(Teams.Count, Teams.GetName), Teams.ALLIED);

    public Dropdown SandboxMonthSelectDropdown { get; } =
        new("Month", Numbered(12, index => Utilities.MonthNumberToText(index + 1)), UsualMonth - 1);

    /// <summary>
    /// Offers 1940 to 1945. 1942 starts at position 2, and ToChoice adds FirstYear back to it.
    /// </summary>
    public Dropdown SandboxYearSelectDropdown { get; } =
        new("Year", Numbered(Years, index => $"{FirstYear + index}"), UsualYear - FirstYear);

    public Dropdown SandboxDifficultyDropdown { get; } = Dropdown.Difficulty();

    // Forces are raised base by base, and the Allies hold most bases on every map: only drawn owners give an even game.
    public Dropdown SandboxBaseOwnershipDropdown { get; } =
        new("Bases", ["Historical owners", "Random owners", "Random owners and nations"], SandboxManager.RandomOwners);

    public Dropdown AxisIndustryDropdown { get; } = Industry();

    public Dropdown AlliedIndustryDropdown { get; } = Industry();

    public Dropdown AxisArmyDropdown { get; } = ForceLevel("Army");

    public Dropdown AlliedArmyDropdown { get; } = ForceLevel("Army");

    public Dropdown AxisAirDropdown { get; } = ForceLevel("Air force");

    public Dropdown AlliedAirDropdown { get; } = ForceLevel("Air force");

    public Dropdown AxisSeaDropdown { get; } = ForceLevel("Navy");

    public Dropdown AlliedSeaDropdown { get; } = ForceLevel("Navy");

    public MapManager Map => MapPreview.Of(Campaign, options);

    private string Campaign => names.GetCampaignFileName(SandboxSelectDropdown.Text);

    public void ChooseWholePacific() => SandboxSelectDropdown.Index = Array.IndexOf(Maps, CampaignNames.WholePacific);

    /// <summary>
    /// Each call builds a new SandboxManager. The difficulty goes both to the choice and into the
    /// manager, and the two must agree.
    /// </summary>
    public GameChoice ToChoice() => new(Campaign, SandboxDifficultyDropdown.Index, new SandboxManager
    {
        SandboxEnabled = true,
        PlayerTeam = SandboxTeamSelectDropdown.Index,
        StartMonth = SandboxMonthSelectDropdown.Index + 1,
        StartYear = SandboxYearSelectDropdown.Index + FirstYear,
        AxisIndustry = IndustryAt(AxisIndustryDropdown.Index),
        AlliedIndustry = IndustryAt(AlliedIndustryDropdown.Index),
        AxisArmy = AxisArmyDropdown.Index,
        AlliedArmy = AlliedArmyDropdown.Index,
        AxisAir = AxisAirDropdown.Index,
        AlliedAir = AlliedAirDropdown.Index,
        AxisSea = AxisSeaDropdown.Index,
        AlliedSea = AlliedSeaDropdown.Index,
        Difficulty = SandboxDifficultyDropdown.Index,
        BaseOwnership = SandboxBaseOwnershipDropdown.Index,
    });

    private static int IndustryAt(int index) => (index + 1) * IndustryStep;

    /// <summary>
    /// The usual 500 gives 500 / 250 - 1 = 1, and IndustryAt(1) leads back to 500.
    /// </summary>
    private static Dropdown Industry() =>
        new("Industry", Numbered(IndustrySteps, index => $"{IndustryAt(index)}"), (UsualIndustry / IndustryStep) - 1);

    /// <summary>
    /// The position is the level that the game receives: "None" is 0, and the digit in each other
    /// label repeats its position.
    /// </summary>
    private static Dropdown ForceLevel(string arm) =>
        new(arm, ["None", "1  Token", "2  Modest", "3  Strong", "4  Large", "5  Huge", "6  Vast"], UsualForceLevel);

    private static string[] Numbered(int count, Func<int, string> text) => [.. Enumerable.Range(0, count).Select(text)];
}
