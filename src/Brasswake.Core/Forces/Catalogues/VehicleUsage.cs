namespace Brasswake.Core.Forces.Catalogues;

/// <summary>A vehicle in service with a division type, from one month up to, but not including, another.</summary>
public sealed record VehicleUsage(VehicleType Vehicle, int StartDate, int EndDate)
{
    public bool InService(int date) => StartDate <= date && date < EndDate;
}
