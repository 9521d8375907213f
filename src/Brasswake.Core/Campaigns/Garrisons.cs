using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Campaigns;

/// <summary>The random units that a campaign gives to every place of a side, beside its order of battle.</summary>
internal sealed class Garrisons(UnitManager units, string campaign)
{
    private static readonly Dictionary<(string Campaign, int Holder), DataRecord> Rules =
        DataFile.Read("campaigns/garrisons.csv").ToDictionary(rule => (CampaignOf(rule), Teams.Parse(rule, "holder")));

    public void Raise()
    {
        foreach (Location place in units.lman.location)
        {
            if (Rules.TryGetValue((campaign, place.Team), out DataRecord? rule))
            {
                Raise(place, Count(rule, "divisions"), Count(rule, "squadrons"), Count(rule, "task forces"));
            }
        }
    }

    private void Raise(Location place, int divisions, int squadrons, int taskForces)
    {
        for (int i = 0; i < divisions; i++)
        {
            units.AddDivision(place);
        }

        for (int i = 0; i < squadrons; i++)
        {
            units.AddSquadron(place);
        }

        for (int i = 0; i < taskForces; i++)
        {
            units.AddTaskForce(place);
        }
    }

    /// <summary>A cell holds a number, or a range such as "2-3" to draw from.</summary>
    private int Count(DataRecord rule, string column) =>
        rule.Text(column).Split('-') is [string from, string to]
        && int.TryParse(from, out int least) && int.TryParse(to, out int most)
            ? units.Context.Random.Next(least, most + 1)
            : rule.Whole(column);

    private static string CampaignOf(DataRecord rule) =>
        rule.Reference("campaign", name => CampaignCatalogue.Contains(name) ? name : null);
}
