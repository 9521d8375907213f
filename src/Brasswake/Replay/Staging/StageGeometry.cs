using System.Numerics;
using Brasswake.Art.Terrain;

namespace Brasswake.Replay.Staging;

/// <summary>Reads the backdrop, whose y runs down, at points of the stage, whose y runs up.</summary>
internal static class StageGeometry
{
    public static float Offshore(this Shoreline shoreline, Vector2 point) => shoreline.Offshore(point.X, -point.Y);
}
