namespace Brasswake.Screen.Views;

/// <summary>The places that a <see cref="ScreenRotationManager"/> gives to its children.</summary>
internal enum ScreenRegion
{
    Whole,

    /// <summary>The left three fifths, or the upper three fifths when upright: the map, and what floats over it.</summary>
    Map,

    /// <summary>The other two fifths.</summary>
    Panel,

    /// <summary>A strip along the top: of the panel, or of the map when upright.</summary>
    TopBar,

    /// <summary>The whole screen, or the panel's place when upright.</summary>
    Replay,
}
