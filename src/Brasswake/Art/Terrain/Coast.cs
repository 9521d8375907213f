namespace Brasswake.Art.Terrain;

/// <summary>Whether a backdrop has no sea, sea in front, or sea all round.</summary>
internal enum Coast
{
    Inland,
    Mainland,
    Island,
}
