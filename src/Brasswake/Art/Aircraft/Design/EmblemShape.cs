namespace Brasswake.Art.Aircraft.Design;

/// <summary>The shapes that national markings are built up from.</summary>
internal enum EmblemShape
{
    Disc,
    Star,
    Sun,
    Bars,
    Triangle,
}
