using Brasswake.Core.Map;
using Brasswake.Screen.Reading;

namespace Brasswake.Screen.Review;

/// <summary>One page of the review of a turn.</summary>
/// <param name="ReviewIndex">The location's index, or the code of one of the two closing pages.</param>
internal sealed record ReviewPage(int ReviewIndex, string Title, Report AARText)
{
    /// <summary>None on the closing pages.</summary>
    public Location? Location { get; init; }

    /// <summary>The name of the review's first stage, which counts its pages while it lasts.</summary>
    public string Battles { get; init; } = "Battles";

    public bool IsBattle => Location is not null;

    public bool IsReinforcements => ReviewIndex == UIManager.REVIEW_REINFORCEMENTS;

    public bool IsIntelligence => ReviewIndex == UIManager.REVIEW_INTELLIGENCE;
}
