using Brasswake.Platform;

namespace Brasswake.Menu.Content;

/// <summary>How the menu introduces a campaign.</summary>
/// <param name="History">What really happened, in paragraphs.</param>
/// <param name="Task">What the player must do.</param>
internal sealed record CampaignDescription(string Headline, IReadOnlyList<string> History, string Task)
{
    /// <summary>Each campaign's, by the name that the menu shows.</summary>
    public static IReadOnlyDictionary<string, CampaignDescription> All { get; } =
        TextFiles.Read<Dictionary<string, CampaignDescription>>("campaigns.json");
}
