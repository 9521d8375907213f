using Brasswake.Core;

namespace Brasswake.Menu;

/// <summary>Turns the names that the menu shows into campaign identifiers, and back.</summary>
internal sealed class CampaignNames(GameLog log)
{
    public const string CoralSea = "Coral Sea";
    public const string Centrifugal = "Centrifugal Offensive";
    public const string Tutorial = "Philippines (Tutorial)";
    public const string WholePacific = "Whole Pacific";

    private static readonly (string DisplayName, string FileName)[] CampaignDictionary =
    [
        (CoralSea, "CoralSea"),
        (Centrifugal, "Centrifugal"),
        (Tutorial, "Philippines"),
    ];

    /// <summary>Any name but those of the three campaigns selects the map of the whole Pacific.</summary>
    public string GetCampaignFileName(string displayName) =>
        Array.Find(CampaignDictionary, row => row.DisplayName == displayName).FileName ?? NotFound(displayName, "Brasswake");

    public string GetCampaignDisplayName(string fileName) =>
        Array.Find(CampaignDictionary, row => row.FileName == fileName).DisplayName ?? NotFound(fileName, "Unknown campaign");

    private string NotFound(string name, string fallback)
    {
        log.Error($"Campaign '{name}' not found!");
        return fallback;
    }
}
