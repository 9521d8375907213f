/*
 * Runs a naval engagement at one place, in which each ship afloat gets one turn a round to find a
 * random target and attack it. The constructor takes the fleets present and builds the two sides;
 * Fight lines up the ships, announces the battle and loops over rounds. TakeTurn hands the
 * target's side to ShipAttack, then lets Disengagement judge the same BattleSide objects. The
 * battle ends when a side breaks off, when too many searches fail, or at MaxRounds.
 */
using System.Collections.Immutable;
using Brasswake.Core.Forces;
using Brasswake.Core.Map;
using Brasswake.Core.Turn;
using Brasswake.Core.Turn.Reports;

namespace Brasswake.Core.Combat.Sea;

/// <summary>An engagement of all the ships at a place, fought round by round until a side breaks off.</summary>
internal sealed class NavalBattle
{
    private const int MaxRounds = 1000;
    private const int MaxFailedSearches = 500;
    private const int SearchDraws = 20;

    // For its first few draws a submarine holds out for a big ship.
    private const int ChoosyDraws = 5;
    private const float PrizeTonnage = 8000;

    private readonly GameLogic game;
    private readonly Location location;
    private readonly Withdrawals withdrawn;
    private readonly AAR report;
    private readonly ImmutableArray<TaskForce> fleets;
    private readonly BattleSide[] sides;
    private readonly Disengagement disengagement;
    private readonly List<Combatant> ships = [];
    private int failedSearches;

    public NavalBattle(GameLogic game, Location location, Withdrawals withdrawn)
    {
        this.game = game;
        this.location = location;
        this.withdrawn = withdrawn;
        report = game.ReportAt(location);
        fleets = game.uman.tf.At(location);
        // Indexed by team, so the order must match Teams.AXIS and Teams.ALLIED.
        sides = [new(Teams.AXIS, fleets), new(Teams.ALLIED, fleets)];
        disengagement = new Disengagement(game.Random, report, withdrawn, sides[Teams.AXIS], sides[Teams.ALLIED]);
    }

    public void Fight(int date)
    {
        FormLine();
        Announce(date);
        int rounds = 0;
        // Checked only between rounds. If ten ships can't attack one another, 50 rounds make 500
        // failed searches, which is still allowed, and the battle stops after the 51st. Rounds in
        // which no ship takes a turn add no failures, so only MaxRounds ends those.
        while (rounds < MaxRounds && failedSearches <= MaxFailedSearches && !disengagement.HasBegun)
        {
            FightRound();
            rounds++;
        }

        game.Log.Info($"Naval combat over after {rounds} rounds ({sides[Teams.AXIS]}; {sides[Teams.ALLIED]})");
    }

    /// <summary>
    /// Wrecks stay in the line until the next round, so a target must be checked for being afloat.
    /// A submarine can be attacked only by a ship with ASW.
    /// </summary>
    private static bool CanAttack(Combatant attacker, Combatant target) =>
        target.Team != attacker.Team && target.IsAfloat && (!target.Type.Submarine || attacker.Type.ASW > 0);

    private void FormLine()
    {
        foreach (TaskForce fleet in fleets)
        {
            report.AddInvolvedTaskForce(fleet, fleet.Index, attack: true, bombard: false, merchantAttack: false);
            ships.AddRange(fleet.Ships.Select(ship => new Combatant(ship, fleet)));
        }
    }

    private void Announce(int date)
    {
        report.AddLogLine($"\nNaval combat in {Utilities.DateIntToText(date)}", AAR.CATEGORY_NAVALCOMBAT);
        report.AddLogLine($"Ships present: {string.Join(", ", ships.Select(ship => ship.Name))}", AAR.CATEGORY_NAVALCOMBAT);
        report.Interesting = true;
        if (Headline() is { } headline)
        {
            report.HistoryString.Add(headline);
        }
    }

    /// <summary>
    /// Two submarine forces make no headline. When both sides have surface ships, the side that
    /// doesn't hold the place is named as the one engaging.
    /// </summary>
    private string? Headline() => (sides[Teams.AXIS].submarinesOnly, sides[Teams.ALLIED].submarinesOnly) switch
    {
        (true, true) => null,
        (true, false) => "Japanese submarines engage Allied fleet",
        (false, true) => "Allied submarines engage Japanese fleet",
        _ => location.Team == Teams.ALLIED ? "Japanese fleet engages Allied fleet" : "Allied fleet engages Japanese fleet",
    };

    private void FightRound()
    {
        ClearWrecks();
        foreach (Combatant ship in ships)
        {
            // A ship sunk earlier in the round loses its turn, so those nearer the front of the
            // line have the advantage.
            if (ship.IsAfloat && !withdrawn.Contains(ship.Fleet))
            {
                TakeTurn(ship);
            }
        }
    }

    private void ClearWrecks()
    {
        // Wrecks are removed here because the list can't change while FightRound walks it. The
        // sides' submarine and ASW figures are refreshed only when a ship has gone.
        if (ships.RemoveAll(ship => !ship.IsAfloat) > 0)
        {
            sides[Teams.AXIS].TakeStock();
            sides[Teams.ALLIED].TakeStock();
        }
    }

    private void TakeTurn(Combatant attacker)
    {
        if (FindTarget(attacker) is not { } target)
        {
            // Counted over the whole battle, not in a row; a successful attack doesn't reset it.
            failedSearches++;
            return;
        }

        new ShipAttack(game, attacker, target, sides[target.Team]).Deliver();
        disengagement.Consider();
    }

    private Combatant? FindTarget(Combatant attacker)
    {
        for (int draw = 0; draw < SearchDraws; draw++)
        {
            Combatant target = game.Random.Pick(ships);
            // A draw may also hit a friend or the attacker itself, which CanAttack refuses. A
            // submarine turns down a ship of 5,000 tons on draws 0 to 4 but takes it from draw 5
            // on.
            bool holdsOut = draw < ChoosyDraws && attacker.Type.Submarine && target.Type.Tonnage <= PrizeTonnage;
            if (CanAttack(attacker, target) && !holdsOut)
            {
                return target;
            }
        }

        return null;
    }
}
