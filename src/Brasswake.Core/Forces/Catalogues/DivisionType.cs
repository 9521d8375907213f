namespace Brasswake.Core.Forces.Catalogues;

/// <summary>A kind of ground formation: its establishment, its arms and the months in which it can be raised.</summary>
public sealed class DivisionType
{
    /// <summary>The row's position in the catalogue, by which saves know it.</summary>
    public required int Index { get; init; }

    public required string Name { get; init; }

    public required int Nationality { get; init; }

    public required int MaxStrength { get; init; }

    public required int MaxArmour { get; init; }

    public required int MaxGuns { get; init; }

    public required float StartExperience { get; init; }

    /// <summary>Which of the ground-unit pictures shows it.</summary>
    public required int ImageIndex { get; init; }

    public required int StartDate { get; init; }

    /// <summary>The first month in which it can no longer be raised.</summary>
    public required int EndDate { get; init; }

    public required IReadOnlyList<DivisionEquipment> Equipment { get; init; }

    /// <summary>Its tanks over the years; empty where it has none of its own.</summary>
    public required IReadOnlyList<VehicleUsage> Vehicle { get; init; }

    /// <summary>How far, in kilometres, the computer ships it to a shore that its side doesn't hold.</summary>
    public float MovementRadius { get; } = 4000;

    public bool InService(int date) => StartDate <= date && date < EndDate;

    /// <summary>The tank that it fields in a month, or else its nation's usual one.</summary>
    public VehicleType GetVehicle(int date) =>
        Vehicle.FirstOrDefault(usage => usage.InService(date))?.Vehicle
        ?? VehicleDictionary.GetDefaultVehicleForNation(Nationality);
}
