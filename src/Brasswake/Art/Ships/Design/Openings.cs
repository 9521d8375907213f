namespace Brasswake.Art.Ships.Design;

/// <summary>What is cut into the walls of a block.</summary>
internal enum Openings
{
    None,
    Portholes,
    Windows,
    Bays,
}
