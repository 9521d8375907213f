namespace Brasswake.Art.Ships.Design;

/// <summary>How a ship's second colour is laid over its sides.</summary>
internal enum HullPattern
{
    Plain,
    Band,
    Dazzle,
}
