namespace Brasswake.Map;

/// <summary>The kinds of force that one side has at a place.</summary>
[Flags]
internal enum ForceIcons
{
    None = 0,
    Army = 1,
    Air = 2,
    Ship = 4,
}
