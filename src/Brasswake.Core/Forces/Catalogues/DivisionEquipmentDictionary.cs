/*
 * Groups the rows of the equipment table by set name, in file order, for division types to find by
 * that name.
 */
namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The sets of infantry weapons that division types share.</summary>
internal static class DivisionEquipmentDictionary
{
    private static readonly ILookup<string, DivisionEquipment> Sets = DataFile.Read("catalogues/equipment.csv").ToLookup(
        record => record.Text("set"),
        record => new DivisionEquipment(record.Real("proportion"), record.Reference("weapon", WeaponDictionary.Find)));

    public static IReadOnlyList<IReadOnlyList<DivisionEquipment>> Equipment { get; } = [.. Sets.Select(set => set.ToArray())];

    /// <summary>
    /// Null marks an unknown name, which the lookup alone would answer with an empty sequence.
    /// </summary>
    public static IReadOnlyList<DivisionEquipment>? Find(string set) => Sets.Contains(set) ? [.. Sets[set]] : null;
}
