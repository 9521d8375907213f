namespace Brasswake.Platform;

/// <summary>The player's options. The menu sets them, and they outlive each game.</summary>
internal sealed class GameOptions
{
    /// <summary>Whether the review plays the battle replays.</summary>
    public bool SHOW_ACTION_DISPLAY { get; set; } = true;

    public bool MusicEnabled { get; set; } = true;

    /// <summary>0 satellite, 1 traditional, 2 Japanese.</summary>
    public int MAP_STYLE { get; set; }

    public bool END_TURN_CONFIRMATION { get; set; }

    public bool SHOW_LABELS { get; set; } = true;
}
