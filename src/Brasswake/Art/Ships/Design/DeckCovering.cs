namespace Brasswake.Art.Ships.Design;

/// <summary>What a deck is laid with.</summary>
internal enum DeckCovering
{
    Steel,
    Planks,
    Linoleum,
}
