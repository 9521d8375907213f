/*
 * Loads the armoured vehicles once, at first use, and serves them by name or as a nation's
 * default. Each row's weapons are looked up in WeaponDictionary, so loading this catalogue loads
 * that one too. A missing default or an unknown weapon throws while the class is being
 * initialised, which leaves the whole class unusable for the rest of the run.
 */
namespace Brasswake.Core.Forces.Catalogues;

/// <summary>The catalogue of armoured vehicles.</summary>
internal static class VehicleDictionary
{
    private const string File = "catalogues/vehicles.csv";

    public static IReadOnlyList<VehicleType> Type { get; } =
        [.. DataFile.Read(File).Unique(record => record.Text("name")).Select(Read)];

    /// <summary>
    /// Static initialisers run in the order written, so both defaults must stay below Type: placed
    /// above it, Require would search a list that is still null.
    /// </summary>
    private static VehicleType JapaneseDefault { get; } = Require("Type 95 Ha-Go");

    private static VehicleType CommonDefault { get; } = Require("M3 Stuart");

    /// <summary>Logs how each vehicle's lethality comes about. The first call also loads the catalogue.</summary>
    public static void Initialise(GameLog log)
    {
        foreach (VehicleType vehicle in Type)
        {
            vehicle.LogLethality(log);
        }
    }

    public static VehicleType? Find(string name) => Type.FirstOrDefault(vehicle => vehicle.Name == name);

    public static VehicleType? GetVehicleTypeByName(string name, GameLog log)
    {
        VehicleType? vehicle = Find(name);
        if (vehicle is null)
        {
            log.Error($"Failed to find vehicle: {name}");
        }

        return vehicle;
    }

    public static VehicleType GetDefaultVehicleForNation(int nation) => nation == Nations.JAPAN ? JapaneseDefault : CommonDefault;

    private static VehicleType Require(string name) =>
        Find(name) ?? throw new InvalidDataException($"{File}: the default vehicle '{name}' is missing.");

    private static VehicleType Read(DataRecord record) => new(
        record.Text("name"),
        record.Real("speed"),
        record.Real("range"),
        record.Real("weight"),
        record.Real("ammunition"),
        ReadWeapons(record),
        record.Flag("light"));

    /// <summary>
    /// The order of the names is kept, because VehicleType takes the first weapon as the main gun.
    /// It also indexes that weapon without a check, so a row without weapons is refused here.
    /// </summary>
    private static WeaponType[] ReadWeapons(DataRecord record) => record.Has("weapons")
        ? [.. record.Items("weapons").Select(name => WeaponDictionary.Find(name) ?? throw record.Unknown("weapon", name))]
        : throw record.Error("no weapons");
}
