using Brasswake.Art.Modelling;
using Brasswake.Core;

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
        // Warships are known by their row, as in the rules' catalogue; the other craft by name.
        IReadOnlyList<DataRecord> craft = ModelTable.Read("ship-auxiliaries.csv").Unique(record => record.Text("Name"));
        return (Read(ModelTable.Read("ships.csv")), Read(craft));

        ShipDesign[] Read(IReadOnlyList<DataRecord> records) =>
        [
            .. records.Select(record =>
                new ShipDesign(record.Text("Name"), record.Reference("Plan", plans), record.Reference("Livery", liveries))),
        ];
    }
}
