/*
 * Gives each place that isn't overrun a chance to raise a division, a squadron and a task force,
 * in that order, if it is large enough. Each chance weighs an effort, derived from the place's
 * size and its holder's industry, against a fixed cost in Production.Delivers. A unit that is
 * created is announced in the place's report and counted in its arrivals record.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Turn.Reinforcements;

/// <summary>Raises new divisions, squadrons and task forces at the larger places.</summary>
internal sealed class Arrivals(GameLogic game, Production production)
{
    private const int SmallestDepot = 20;
    private const int SmallestAirBase = 40;
    private const int SmallestPort = 40;
    private const int DivisionCost = 130_000;
    private const int SquadronCost = 90_000;
    private const int TaskForceCost = 100_000;
    private const int ChinesePassOverPercent = 30;

    public void Run()
    {
        // Copied to a list before anything is raised, so new units can't change which places take
        // part in this run.
        List<Location> open = [.. game.lman.location.Where(place => !IsOverrun(place))];
        foreach (Location place in open.Where(place => place.Size >= SmallestDepot))
        {
            RaiseDivision(place);
        }

        foreach (Location place in open.Where(place => place.Size >= SmallestAirBase))
        {
            RaiseSquadron(place);
        }

        foreach (Location place in open.Where(place => game.victory.Naval && place.Size >= SmallestPort && !place.LandLocked))
        {
            RaiseTaskForce(place);
        }
    }

    private bool IsOverrun(Location place) =>
        game.uman.MenAt(place, Utilities.OtherTeam(place.Team)) != 0 && game.uman.MenAt(place, place.Team) < 1;

    private void RaiseDivision(Location place)
    {
        // Size counts twice, since OutputOf already includes it. Size 50 with industry 500 gives
        // an output of 25,000 and, at a rate of 1, an effort of 50 * 25,000 / 100 = 12,500 against
        // 130,000: nearly 10 percent at a TimeIncrement of 1.
        float effort = Nations.ReinforcementRate(place.Nationality) * (place.Size * production.OutputOf(place)) / 100;
        if (production.Delivers(effort, DivisionCost) && game.uman.AddDivision(place) is { } division)
        {
            // The arrivals record shares its counters with loss reports, so AddLoss here books men
            // and weapons gained.
            game.ArrivalsAt(place).AddLoss(division.Team, division.Strength, division.Armour, division.Guns);
            Announce(division, place);
        }
    }

    private void RaiseSquadron(Location place)
    {
        if (place.Nationality == Nations.REPUBLIC_OF_CHINA && game.Random.Chance(ChinesePassOverPercent))
        {
            return;
        }

        float effort = production.OutputOf(place);
        // Winning the draw isn't enough: AddSquadron may still return null, and then nothing is
        // booked or announced.
        if (production.Delivers(effort, SquadronCost) && game.uman.AddSquadron(place) is { } squadron)
        {
            game.ArrivalsAt(place).AddLoss(squadron.Team, squadron.Type, squadron.Strength, uninteresting: false);
            Announce(squadron, place);
        }
    }

    private void RaiseTaskForce(Location place)
    {
        float effort = place.Size * production.OutputOf(place) / 100f;
        if (production.Delivers(effort, TaskForceCost) && game.uman.AddTaskForce(place) is { } taskForce)
        {
            Announce(taskForce, place);
            foreach (Ship ship in taskForce.Ships)
            {
                // AddLoss throws for a ship without a task force, so the new ships must already be
                // linked to theirs.
                game.ArrivalsAt(place).AddLoss(ship);
            }
        }
    }

    private void Announce(Unit unit, Location place) =>
        game.ReportAt(place).AddLogLine($"Reinforcements: {unit.Name} arrives in {place.Name}", AAR.CATEGORY_ENDTURN);
}
