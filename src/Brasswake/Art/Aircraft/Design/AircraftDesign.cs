using Brasswake.Art.Modelling;
using SkiaSharp;

namespace Brasswake.Art.Aircraft.Design;

/// <summary>How one aircraft type looks. The trim is its unit's colour, on the spinner, the fuselage and the fin.</summary>
internal sealed record AircraftDesign(string Name, Airframe Airframe, Livery Livery, Insignia Insignia, SKColor? Trim)
{
    /// <summary>Reads the designs, in the order of the aircraft catalogue.</summary>
    public static IReadOnlyList<AircraftDesign> ReadAll(Func<string, BodyProfile?> profiles)
    {
        Func<string, Planform?> fins = ModelTable.ReadNamed("aircraft-fins.csv", record => Planform.Parse(record, reach: 1));
        Func<string, Airframe?> airframes = ModelTable.ReadNamed("airframes.csv", record => new Airframe(record, profiles, fins));
        Func<string, Livery?> liveries = ModelTable.ReadNamed("aircraft-liveries.csv", record => new Livery(record));
        Func<string, Insignia?> insignia = ModelTable.ReadNamed("aircraft-insignia.csv", record => new Insignia(record));
        return
        [
            .. ModelTable.Read("aircraft.csv").Select(record => new AircraftDesign(
                record.Text("Name"),
                record.Reference("Airframe", airframes),
                record.Reference("Livery", liveries),
                record.Reference("Insignia", insignia),
                record.OptionalColour("Trim"))),
        ];
    }
}
