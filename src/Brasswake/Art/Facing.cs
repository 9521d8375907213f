namespace Brasswake.Art;

/// <summary>Which way a picture points.</summary>
internal enum Facing
{
    Right,
    Left,
}
