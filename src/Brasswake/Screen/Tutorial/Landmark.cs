namespace Brasswake.Screen.Tutorial;

/// <summary>Something on the game screen that a tutorial box can point at, or must keep clear of.</summary>
internal enum Landmark
{
    None,

    /// <summary>The base on the map from which the player's forces set out.</summary>
    Home,

    /// <summary>The base on the map that they invade.</summary>
    Target,

    /// <summary>The part of the panel that holds the overview, a list or a report.</summary>
    Page,
    GroundTab,
    AirTab,
    SeaTab,
    UnitList,
    SelectAll,
    Move,
    Bombard,
    EndTurn,
    Confirm,
    Next,
    Close,
    Dialog,
    Alert,
    SaveFailure,
}
