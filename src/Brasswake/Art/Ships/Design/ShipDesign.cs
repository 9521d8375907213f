using Brasswake.Art.Modelling;

namespace Brasswake.Art.Ships.Design;

/// <summary>How one class of ships looks.</summary>
internal sealed record ShipDesign(string Name, ShipPlan Plan, ShipLivery Livery)
{
    /// <summary>Reads the warships, in the order of their catalogue, and the other craft.</summary>
    public static (IReadOnlyList<ShipDesign> Warships, IReadOnlyList<ShipDesign> Auxiliaries) ReadAll()
    {
        Func<string, HullForm?> forms = ModelTable.ReadNamed("ship-hulls.csv", record => new HullForm(record));
        Func<string, BridgeStyle?> bridges = ModelTable.ReadNamed("ship-bridges.csv", record => new BridgeStyle(record));
        Func<string, ShipPlan?> plans = ModelTable.ReadNamed("ship-plans.csv", record => new ShipPlan(record, forms, bridges));
        Func<string, ShipLivery?> liveries = ModelTable.ReadNamed("ship-liveries.csv", record => new ShipLivery(record));
        return (Read("ships.csv"), Read("ship-auxiliaries.csv"));

        ShipDesign[] Read(string file) =>
        [
            .. ModelTable.Read(file).Select(record =>
                new ShipDesign(record.Text("Name"), record.Reference("Plan", plans), record.Reference("Livery", liveries))),
        ];
    }
}
