using Brasswake.Art.Modelling;
using Brasswake.Core;

namespace Brasswake.Art.Ships.Design;

/// <summary>A main turret: high when it fires over its neighbour, reversed when it points at the ship's middle.</summary>
internal readonly record struct GunMount(float Place, int Barrels, bool High, bool Reversed)
{
    /// <summary>1 when the guns point forward, -1 when they point aft.</summary>
    public int Direction => (Place < 0.5f) != Reversed ? 1 : -1;

    public static GunMount Parse(DataRecord record, string[] words) =>
        new(record.RealOf(words[0]), (int)record.RealOf(words[1]), words.Contains("high"), words.Contains("reversed"));
}
