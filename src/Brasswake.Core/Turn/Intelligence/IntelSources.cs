using Brasswake.Core.Forces;

namespace Brasswake.Core.Turn.Intelligence;

/// <summary>Who the player's side gets its news from.</summary>
internal sealed class IntelSources(GameLogic game)
{
    private static readonly string[] Allied =
    [
        "Codebreakers report that ",
        "Spies report that ",
        "US military intelligence believes ",
        "British military intelligence believes ",
        "Captured documents indicate that ",
        "Prisoners of war claim that ",
    ];

    private static readonly string[] Japanese =
    [
        "Prisoners of war claim that ",
        "Spies report that ",
        "Army intelligence believes ",
        "Navy intelligence believes ",
        "Captured documents indicate that ",
    ];

    /// <summary>The opening words of a line, ending in a blank.</summary>
    public string GetRandomIntelSource() => game.Random.Pick(game.PlayerTeam == Teams.ALLIED ? Allied : Japanese);

    /// <summary>Puts the claim in the mouth of a random source.</summary>
    public string Quote(string claim) => GetRandomIntelSource() + claim;
}
