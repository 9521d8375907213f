/*
 * Builds the division types from their table at static initialisation, joining each row to a set
 * of weapons and a plan of vehicles by name. Static fields are set in the order they are written,
 * so the plans and the default equipment must stay above the list, whose rows use both.
 */
namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The catalogue of division types. Row 0 is the generic one.</summary>
public static class DivisionDictionary
{
    private const string DefaultWeapon = "Rifle";

    private static readonly ILookup<string, VehicleUsage> VehiclePlans = DataFile.Read("catalogues/vehicle-plans.csv").ToLookup(
        record => record.Text("plan"),
        record => new VehicleUsage(record.Reference("vehicle", VehicleDictionary.Find), record.FirstMonth(), record.EndMonth()));

    /// <summary>
    /// One rifle for each man. Every type without a set of its own shares this one array, by which
    /// Initialise knows them.
    /// </summary>
    private static readonly DivisionEquipment[] DefaultEquipment =
        [new(1, WeaponDictionary.Find(DefaultWeapon) ?? throw new InvalidDataException($"No weapon is named {DefaultWeapon}."))];

    public static IReadOnlyList<DivisionType> DvnType { get; } = [.. DataFile.Read("catalogues/divisions.csv").Select(Read)];

    /// <summary>Has the catalogue loaded as a campaign is set up, and logs the types that have nothing but rifles.</summary>
    public static void Initialise(GameLog log)
    {
        // This compares references, not contents: a type whose named set happens to hold only
        // rifles isn't logged.
        foreach (DivisionType type in DvnType.Where(type => type.Equipment == DefaultEquipment))
        {
            log.Info($"Setting default equipment for division type {type.Name}");
        }
    }

    private static DivisionType Read(DataRecord record, int position) => new()
    {
        Index = record.Position(position),
        Name = record.Text("name"),
        Nationality = record.Nation(),
        MaxStrength = record.Whole("men"),
        MaxArmour = record.Whole("tanks"),
        MaxGuns = record.Whole("guns"),
        StartExperience = record.Real("experience"),
        ImageIndex = record.Whole("picture"),
        StartDate = record.FirstMonth(),
        EndDate = record.EndMonth(),
        Equipment = record.Has("equipment") ? record.Reference("equipment", DivisionEquipmentDictionary.Find) : DefaultEquipment,
        Vehicle = record.Has("vehicles") ? record.Reference("vehicles", FindVehiclePlan) : [],
    };

    /// <summary>
    /// A lookup gives an empty sequence for an unknown key, so the name is tested first and null
    /// tells that no such plan exists. Rows keep their file order, and GetVehicle takes the first
    /// in service, so the upper of two overlapping rows wins.
    /// </summary>
    private static VehicleUsage[]? FindVehiclePlan(string plan) => VehiclePlans.Contains(plan) ? [.. VehiclePlans[plan]] : null;
}
