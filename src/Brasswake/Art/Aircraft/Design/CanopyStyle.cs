namespace Brasswake.Art.Aircraft.Design;

/// <summary>Glass all round with one frame or with many, a hood or a flight deck faired into the spine, or no roof.</summary>
internal enum CanopyStyle
{
    Bubble,
    Framed,
    Hood,
    Deck,
    Open,
}
