/*
 * Gives the places of a campaign their random garrisons. The rules are read once from a table,
 * keyed by campaign and by the side that holds a place. Raise walks the map, looks up the rule for
 * each place's holder, draws three numbers and has the unit manager add that many units there; a
 * place without a rule gets none.
 */
using System.Globalization;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;

namespace Brasswake.Core.Campaigns;

/// <summary>The random units that a campaign gives to every place of a side, beside its order of battle.</summary>
internal sealed class Garrisons(UnitManager units, string campaign)
{
    /// <summary>
    /// The order of the three counts is fixed: Raise reads them by index as divisions, squadrons
    /// and task forces.
    /// </summary>
    private static readonly Dictionary<(string Campaign, int Holder), Count[]> Rules =
        DataFile.Read("campaigns/garrisons.csv").ByKey(
            rule => (CampaignOf(rule), Teams.Parse(rule, "holder")),
            rule => new[] { Count.Read(rule, "divisions"), Count.Read(rule, "squadrons"), Count.Read(rule, "task forces") });

    public void Raise()
    {
        foreach (Location place in units.lman.location)
        {
            if (Rules.TryGetValue((campaign, place.Team), out Count[]? rule))
            {
                Raise(place, Draw(rule[0]), Draw(rule[1]), Draw(rule[2]));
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

    /// <summary>
    /// Next leaves out its upper bound, hence the + 1: "2-3" draws 2 or 3. A plain number uses up
    /// no random draw.
    /// </summary>
    private int Draw(Count count) => count.Drawn ? units.Context.Random.Next(count.Least, count.Most + 1) : count.Least;

    private static string CampaignOf(DataRecord rule) =>
        rule.Reference("campaign", name => CampaignCatalogue.Contains(name) ? name : null);

    /// <summary>A cell holds a number, or a range such as "2-3" to draw from.</summary>
    private readonly record struct Count(int Least, int Most, bool Drawn)
    {
        public static Count Read(DataRecord rule, string column)
        {
            if (rule.Text(column).Split('-') is not [string from, string to]
                || !int.TryParse(from, CultureInfo.InvariantCulture, out int least)
                || !int.TryParse(to, CultureInfo.InvariantCulture, out int most))
            {
                return new Count(rule.Whole(column), rule.Whole(column), Drawn: false);
            }

            // "3-3" is accepted and gives 3, but "3-2" is refused.
            return least <= most ? new Count(least, most, Drawn: true) : throw rule.Error($"{column} runs backwards");
        }
    }
}
