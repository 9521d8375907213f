using System.Text.Json;

namespace Brasswake.Simulate;

/// <summary>How one game went. The victor is -1 when it was stopped undecided.</summary>
internal sealed record GameResult(
    string Campaign,
    int? Seed,
    int PlayerTeam,
    int Victor,
    int Turns,
    IReadOnlyList<double> TurnMs)
{
    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
