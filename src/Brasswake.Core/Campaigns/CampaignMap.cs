/*
 * Turns the rows of a campaign's map into locations and lists of objectives. A row holds what
 * differs by campaign, such as owner, goals and routes, while position, terrain and airfields come
 * from the gazetteer entry of the same name. CreateLocations builds new objects at each call and
 * keeps the order of the rows.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Campaigns;

/// <summary>A campaign's list of places, each completed from the gazetteer.</summary>
internal sealed class CampaignMap(IReadOnlyList<DataRecord> entries)
{
    public enum Goal
    {
        Mandatory,
        Optional,
    }

    public IReadOnlyList<string> Objectives(int team, Goal goal)
    {
        string column = team == Teams.AXIS ? "axis goal" : "allied goal";
        // An empty cell means no goal, and is passed over before Choice has to read it.
        return [.. entries.Where(entry => entry.Has(column) && entry.Choice<Goal>(column) == goal).Select(NameOf)];
    }

    public IReadOnlyList<Location> CreateLocations()
    {
        OrderedDictionary<string, Location> locations = [];
        foreach (DataRecord entry in entries)
        {
            if (!locations.TryAdd(NameOf(entry), Create(entry, entry.Reference("place", Gazetteer.Find))))
            {
                throw entry.Error("the place is listed twice");
            }
        }

        // Routes need a second pass, because a row may name a place that is listed further down.
        // Each route is one-way as written: the way back exists only if the other row lists it
        // too.
        foreach (DataRecord entry in entries)
        {
            locations[NameOf(entry)].LandRoute =
                [.. entry.Items("routes").Select(end => locations.GetValueOrDefault(end) ?? throw entry.Unknown("route", end))];
        }

        return [.. locations.Values];
    }

    private static string NameOf(DataRecord entry) => entry.Text("place");

    private static Location Create(DataRecord entry, DataRecord place) => new()
    {
        Name = NameOf(entry),
        Position = MapProjection.Project(place.Real("latitude"), place.Real("longitude")),
        Region = Location.ParseRegion(place, place.Text("region")),
        TerrainTypeID = place.Choice<TerrainDictionary.TerrainID>("terrain"),
        LandLocked = place.Flag("land locked"),
        Airfields = place.Items("airfields"),
        Team = Teams.Parse(entry, "owner"),
        Size = entry.Whole("size", ifEmpty: place.Whole("size")),
        Nationality = Nations.Parse(entry.Has("nationality") ? entry : place, "nationality"),
        StrategicValue = entry.Whole("value"),
        MerchantTraffic = [entry.Real("axis traffic"), entry.Real("allied traffic")],
    };
}
