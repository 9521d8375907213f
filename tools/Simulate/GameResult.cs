using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brasswake.Simulate;

/// <summary>How one game went. The victor is -1 when it was stopped undecided.</summary>
internal sealed record GameResult(
    string Campaign,
    int? Seed,
    int PlayerTeam,
    int Victor,
    int Turns,
    IReadOnlyList<double> TurnMs,
    [property: JsonIgnore] string? SaveError)
{
    /// <summary>Why a save that was made might not outlive a power cut.</summary>
    [JsonIgnore]
    public string? SaveWarning { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
