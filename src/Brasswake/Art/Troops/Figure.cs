namespace Brasswake.Art.Troops;

internal enum Figure
{
    Charging,
    Advancing,
    Kneeling,
    Tank,
    Gun,
}
