namespace Brasswake.Art.Troops;

/// <summary>What can stand on the replay's battlefield: a soldier in one of three poses, or his equipment.</summary>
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
