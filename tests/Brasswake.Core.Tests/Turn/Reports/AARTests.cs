/*
 * Tests the report that collects what happened at one place: its text log, its loss lists and the
 * records of units that took part. The report only gathers bookings, so the tests call it
 * directly, often out of order or twice, and check how it sorts, merges or ignores them. The
 * theatre merely supplies real units to book, and no turn is played.
 */
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Reports;
using static Brasswake.Core.Turn.Reports.ActionDisplaySquadron;

namespace Brasswake.Core.Tests.Turn.Reports;

public sealed class AARTests
{
    private readonly Theatre theatre = new();
    private readonly AAR report = new(GameLog.Off);

    [Fact]
    public void The_log_closes_its_sentences_and_parts_its_categories()
    {
        report.AddLogLine("Fleets meet:", AAR.CATEGORY_NAVALCOMBAT);
        report.AddLogLine("A hit!", AAR.CATEGORY_NAVALCOMBAT);
        report.AddLogLine("Repairs complete.", AAR.CATEGORY_ENDTURN);

        // A line that ends in a colon or full stop is kept as it is, while "A hit!" gains a full
        // stop. The blank line appears because the category changes.
        Assert.Equal("\nFleets meet:\nA hit!.\n\nRepairs complete.\n", report.GetLog());
    }

    [Fact]
    public void Losses_are_listed_as_men_aircraft_warships_by_rank_and_merchants()
    {
        TaskForce fleet = theatre.AddTaskForce(theatre.Lae, Nations.JAPAN, WarshipType.DESTROYER, WarshipType.CARRIER);
        report.AddMerchantLoss(Teams.AXIS, 3, 12_500);
        report.AddLoss(fleet.Ships[0]);
        // The same ship is booked again on purpose; it must still be listed as one destroyer.
        report.AddLoss(fleet.Ships[0]);
        report.AddLoss(fleet.Ships[1]);
        report.AddLoss(Teams.AXIS, theatre.AddSquadron(theatre.Lae, Theatre.Zero).Type, 1200, uninteresting: false);
        report.AddLoss(Teams.AXIS, 1234, 1, 0);
        // Without men the side's line is left out, even though the other two figures are not zero.
        report.AddLoss(Teams.ALLIED, 0, 5, 5);

        // The bookings were made with merchants first and the destroyer before the carrier, so the
        // order seen here is the report's own.
        Assert.Equal(
            "\t1,234 men, 1 tank\n\t1,200x \tA6M2 Zero (Fighter)\n" +
            $"\t1x \t{fleet.Ships[1].Type.Name} Carrier \n\t1x \tFubuki-Class Destroyer \n" +
            "\t3x \tMerchant Ship (12,500 tons total)\n",
            report.TeamLosses(Teams.AXIS));
        Assert.Equal("", report.TeamLosses(Teams.ALLIED));
    }

    [Fact]
    public void Only_a_real_loss_makes_a_report_interesting()
    {
        AircraftType zero = theatre.AddSquadron(theatre.Lae, Theatre.Zero).Type;
        report.AddLoss(Teams.AXIS, 0, 0, 0);
        report.AddLoss(Teams.AXIS, zero, 0, uninteresting: false);
        // Real losses, but flagged as uninteresting by the caller, so they must not raise the
        // flag.
        report.AddLoss(Teams.AXIS, zero, 4, uninteresting: true);
        Assert.False(report.Interesting);

        // One in the last figure alone is enough, with no men lost.
        report.AddLoss(Teams.AXIS, 0, 0, 1);
        Assert.True(report.Interesting);
    }

    [Fact]
    public void Bookings_of_one_unit_merge_into_its_replay_record()
    {
        Squadron zeros = theatre.AddSquadron(theatre.Lae, Theatre.Zero);
        // The fate of a record can get worse but not better: a loss replaces the success, and the
        // later abort does not replace the loss. A different role gets a record of its own, hence
        // two fates at the end.
        report.AddInvolvedSquadron(zeros, zeros.Index, ROLE_CAP, FATE_SUCCESS);
        report.AddInvolvedSquadron(zeros, zeros.Index, ROLE_CAP, FATE_LOSS);
        report.AddInvolvedSquadron(zeros, zeros.Index, ROLE_CAP, FATE_ABORT);
        report.AddInvolvedSquadron(zeros, zeros.Index, ROLE_STRIKE, FATE_ABORT);
        Assert.Equal([FATE_LOSS, FATE_ABORT], report.InvolvedSquadron.Select(record => record.Fate));

        Division marines = theatre.AddDivision(theatre.Lae, Nations.US);
        int[] roles = [ActionDisplayDivision.ROLE_LANDING, ActionDisplayDivision.ROLE_ATTACKING];
        // Each role is booked twice, yet one record per role is expected, in the order first seen.
        roles.Concat(roles).Each(role => report.AddInvolvedDivision(marines, role));
        Assert.Equal(roles, report.InvolvedDivision.Select(booking => booking.Role));

        TaskForce fleet = theatre.AddTaskForce(theatre.Lae, Nations.JAPAN, WarshipType.DESTROYER);
        Ship destroyer = fleet.Ships[0];
        report.AddInvolvedTaskForce(fleet, fleet.Index, attack: true, bombard: false, merchantAttack: false);
        // The flags of both bookings add up, except that the merchant attack is not taken over for
        // a fleet that has already attacked.
        report.AddInvolvedTaskForce(fleet, fleet.Index, attack: false, bombard: true, merchantAttack: true);
        destroyer.ApplyDamage(1e6f);
        // Booking the loss moves the destroyer within the existing record, out of Ships and into
        // ShipLosses.
        report.AddLoss(destroyer);
        ActionDisplayTaskForce record = Assert.Single(report.InvolvedTaskForce);
        Assert.Equal((true, true, false), (record.Attack, record.Bombard, record.MerchantAttack));
        Assert.Empty(record.Ships);
        Assert.Equal([destroyer], record.ShipLosses);
    }
}
