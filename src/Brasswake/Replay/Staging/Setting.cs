using Brasswake.Art.Terrain;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;
using Brasswake.Replay.Directing;
using static Brasswake.Core.Map.TerrainDictionary;

namespace Brasswake.Replay.Staging;

/// <summary>The country in which a replay is set, and whether the sea is in it: all that its backdrop depends on.</summary>
internal readonly record struct Setting(TerrainID Terrain, bool Coastal)
{
    /// <param name="shown">For each scene, whether the replay shows it.</param>
    public static Setting Of(Location place, IReadOnlyList<bool> shown, IEnumerable<ActionDisplayTaskForce> taskForces) =>
        new(place.TerrainTypeID, !place.LandLocked || NeedsSea(shown, taskForces));

    public Backdrop Build() => new(Terrain, Coastal);

    /// <summary>Ships, and landings, need water even beside a place inland.</summary>
    private static bool NeedsSea(IReadOnlyList<bool> shown, IEnumerable<ActionDisplayTaskForce> taskForces) =>
        shown[Scenes.SCENE_SURFACE] || taskForces.Any(taskForce => taskForce.Ships.Count + taskForce.ShipLosses.Count > 0);
}
