/*
 * Loads the ground weapons once, at first use, and finds them by name. Find leaves a miss to its
 * caller, as VehicleDictionary does when it turns one into an exception, while GetWeaponTypeByName
 * logs the miss and still returns null.
 */
namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The catalogue of ground weapons.</summary>
internal static class WeaponDictionary
{
    public static IReadOnlyList<WeaponType> Type { get; } =
        [.. DataFile.Read("catalogues/weapons.csv").Unique(record => record.Text("name")).Select(Read)];

    /// <summary>
    /// Names must match exactly, including case. The list is searched from the start on each call.
    /// </summary>
    public static WeaponType? Find(string name) => Type.FirstOrDefault(weapon => weapon.Name == name);

    public static WeaponType? GetWeaponTypeByName(string name, GameLog log)
    {
        WeaponType? weapon = Find(name);
        if (weapon is null)
        {
            log.Error($"Failed to find weapon: {name}");
        }

        return weapon;
    }

    private static WeaponType Read(DataRecord record) => new()
    {
        Name = record.Text("name"),
        Type = ReadKind(record),
        RateOfFire = record.Real("rate of fire"),
        Calibre = record.Real("calibre"),
        MuzzleVelocity = record.Real("muzzle velocity"),
        Accuracy = record.Real("accuracy"),
        Reliability = record.Real("reliability"),
    };

    /// <summary>
    /// A kind outside this list throws and so stops the catalogue from loading. A new kind needs an
    /// arm here as well as its constant in WeaponType.
    /// </summary>
    private static int ReadKind(DataRecord record) => record.Text("kind") switch
    {
        "rifle" => WeaponType.RIFLE,
        "smg" => WeaponType.SMG,
        "lmg" => WeaponType.LMG,
        "hmg" => WeaponType.HMG,
        "mortar" => WeaponType.MORTAR,
        "melee" => WeaponType.MELEE,
        "at gun" => WeaponType.AT_GUN,
        "field gun" => WeaponType.FIELD_GUN,
        "vehicle weapon" => WeaponType.VEHICLE_WEAPON,
        string other => throw record.Unknown("kind", other),
    };
}
