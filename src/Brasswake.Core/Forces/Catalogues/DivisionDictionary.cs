namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The catalogue of division types. Row 0 is the generic one.</summary>
public static class DivisionDictionary
{
    private const string DefaultWeapon = "Rifle";

    private static readonly ILookup<string, VehicleUsage> VehiclePlans = DataFile.Read("catalogues/vehicle-plans.csv").ToLookup(
        record => record.Text("plan"),
        record => new VehicleUsage(record.Reference("vehicle", VehicleDictionary.Find), record.FirstMonth(), record.EndMonth()));

    public static IReadOnlyList<DivisionType> DvnType { get; } = [.. DataFile.Read("catalogues/divisions.csv").Select(Read)];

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
        Equipment = ReadEquipment(record),
        Vehicle = record.Has("vehicles") ? record.Reference("vehicles", FindVehiclePlan) : [],
    };

    private static IReadOnlyList<DivisionEquipment> ReadEquipment(DataRecord record) => record.Has("equipment")
        ? record.Reference("equipment", DivisionEquipmentDictionary.Find)
        : [new(1f, WeaponDictionary.Find(DefaultWeapon) ?? throw record.Unknown("weapon", DefaultWeapon))];

    private static VehicleUsage[]? FindVehiclePlan(string plan) => VehiclePlans.Contains(plan) ? [.. VehiclePlans[plan]] : null;
}
