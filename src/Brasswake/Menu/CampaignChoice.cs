/*
 * Holds the campaign and difficulty lists, and works out the description, dates and map afresh
 * from the selected name at each read. Offer swaps the campaign list, and
 * UpdateCampaignDescription tells bound views to read the three again; ToChoice packs the
 * selection for a new game.
 */
using Brasswake.Core.Campaigns;
using Brasswake.Core.Forces;
using Brasswake.Core.Turn;
using Brasswake.Map;
using Brasswake.Menu.Content;
using Brasswake.Platform;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Brasswake.Menu;

/// <summary>The campaigns on offer, and what there is to know about the chosen one.</summary>
internal sealed class CampaignChoice(CampaignNames names, GameOptions options) : ObservableObject
{
    public Dropdown CampaignSelectDropdown { get; private set; } = new("Campaign", [CampaignNames.Tutorial]);

    public Dropdown CampaignDifficultyDropdown { get; } = Dropdown.Difficulty();

    /// <summary>
    /// Looked up by display name, so a campaign on offer without an entry in campaigns.json makes
    /// this throw.
    /// </summary>
    public CampaignDescription Description => CampaignDescription.All[CampaignSelectDropdown.Text];

    public string Dates
    {
        get
        {
            VictoryCondition scenario = CampaignCatalogue.GetScenario(Campaign);
            string start = Utilities.DateIntToText(Utilities.DateInt(scenario.StartMonth, scenario.StartYear));
            return $"{start} to {Utilities.DateIntToText(scenario.VictoryTimeout)}".ToUpperInvariant();
        }
    }

    public MapManager Map => MapPreview.Of(Campaign, options);

    private string Campaign => names.GetCampaignFileName(CampaignSelectDropdown.Text);

    /// <summary>Replaces the list, and chooses its first campaign.</summary>
    public void Offer(IReadOnlyList<string> displayNames)
    {
        CampaignSelectDropdown = new Dropdown(CampaignSelectDropdown.Label, displayNames);
        // The new list has no subscribers, so the handler must be attached to each one.
        CampaignSelectDropdown.Changed += UpdateCampaignDescription;
        OnPropertyChanged(nameof(CampaignSelectDropdown));
        // A fresh list starts at index 0 without raising Changed, so the update is called
        // directly.
        UpdateCampaignDescription();
    }

    public GameChoice ToChoice() => new(Campaign, CampaignDifficultyDropdown.Index, new SandboxManager());

    private void UpdateCampaignDescription()
    {
        OnPropertyChanged(nameof(Description));
        OnPropertyChanged(nameof(Dates));
        OnPropertyChanged(nameof(Map));
    }
}
