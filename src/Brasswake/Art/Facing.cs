namespace Brasswake.Art;

/// <summary>Which way a picture points: Japanese units face right, Allied units left.</summary>
internal enum Facing
{
    Right,
    Left,
}
