/*
 * Plays one turn at sea in a fixed order: fleets sail and gather intelligence, battles follow
 * where both sides now lie, fleets still under orders bombard or raid convoys, and troops move
 * last. One Withdrawals passes from the battles to the troop movements, so that a fleet which
 * broke off does not then attack transports.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Sea;

/// <summary>The second phase of a turn's fighting. Each step is finished for all units before the next begins.</summary>
internal sealed class SeaPhase(GameLogic game)
{
    private const float IntelPerTaskForce = 10;
    private const float IntelPerSubmarine = 10;

    private readonly Withdrawals withdrawn = new();

    public void Resolve()
    {
        MoveTaskForces();
        GatherIntelligence();
        FightBattles();
        // One ShoreBombardment serves all the fleets, because its loss caps run across them; a new
        // one for each fleet would start the caps afresh.
        FleetsOrderedTo(Order.ORDER_BOMBARD).Each(new ShoreBombardment(game).Fire);
        FleetsOrderedTo(Order.ORDER_CONVOYATTACK).Each(raider => new ConvoyAttack(game, raider).Resolve());
        new TroopMovements(game, withdrawn).Resolve();
    }

    private void MoveTaskForces()
    {
        foreach (TaskForce fleet in game.uman.tf)
        {
            if (fleet.Order is { } order)
            {
                Sail(fleet, order);
            }
        }

        // Comes after the fleets have sailed, so that a carrier's squadrons take its new location
        // and not the one it left.
        foreach (Squadron squadron in game.uman.sqn)
        {
            if (squadron.Carrier?.TaskForce is { Order: not null } fleet)
            {
                squadron.Location = fleet.Location;
            }
        }
    }

    private void Sail(TaskForce fleet, Order order)
    {
        string purpose = order.Type switch
        {
            Order.ORDER_BOMBARD => " to perform naval bombardment",
            Order.ORDER_CONVOYATTACK => " to attack merchant shipping",
            _ => "",
        };
        Write($"{fleet.Name} leaves {fleet.Location.Name}");
        fleet.Location = order.Location;
        Write($"{fleet.Name} moves to {fleet.Location.Name}{purpose}");

        // Looks up the location at each call, so the departure line goes to the old place's report
        // and the arrival line to the new one's.
        void Write(string line) => game.ReportAt(fleet.Location).AddLogLine(line, AAR.CATEGORY_NAVALCOMBAT);
    }

    private void GatherIntelligence()
    {
        foreach (TaskForce fleet in game.uman.tf)
        {
            int submarines = fleet.Ships.Count(ship => ship.Type.Submarine);
            // A fleet with 3 submarines adds 10 + 10 * 3 = 40.
            fleet.Location.IntelLevel[fleet.Team] += IntelPerTaskForce + (IntelPerSubmarine * submarines);
        }
    }

    // The scenario's turn length holds here even in a sandbox game.
    private void FightBattles()
    {
        foreach (Location location in game.lman.location)
        {
            // The contest is tested again before each month: a turn of 3 months gives up to 3
            // battles, fewer once either side has no ships left here.
            for (int month = 0; month < game.victory.TimeIncrement && IsContested(location); month++)
            {
                new NavalBattle(game, location, withdrawn).Fight(game.GetDateInt() + month);
            }
        }
    }

    private bool IsContested(Location location) => HasFleet(location, Teams.AXIS) && HasFleet(location, Teams.ALLIED);

    private bool HasFleet(Location location, int team) => game.uman.tf.At(location, team).Any(fleet => fleet.HasShips);

    // A task force that withdrew from a battle has lost its order, and so is not among these.
    private List<TaskForce> FleetsOrderedTo(int type) =>
        [.. game.uman.tf.Where(fleet => fleet.Order?.Type == type && fleet.HasShips)];
}
