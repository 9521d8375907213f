namespace Brasswake.Art.Aircraft;

/// <summary>The shapes that national markings are built up from.</summary>
internal enum EmblemShape
{
    Disc,
    Star,
    Sun,
    Bars,
    Triangle,
}
