namespace Brasswake.Art.Troops;

internal enum Figure
{
    Charging,
    Advancing,
    Kneeling,
    Tank,
    Gun,

    /// <summary>The nation's flag on a pole.</summary>
    Standard,
}
