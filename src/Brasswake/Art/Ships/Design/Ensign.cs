namespace Brasswake.Art.Ships.Design;

/// <summary>The flag that a ship flies.</summary>
internal enum Ensign
{
    Japanese,
    American,
    British,
    Dutch,
    Soviet,
}
