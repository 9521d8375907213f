/*
 * Gives orders the way a player does: open a base on a tab, tick units, press an order button and
 * click a target base. The tests then read the result from the unit's order, the arrows on the
 * map, the selection mode and the texts on screen. They cover which orders are offered, which
 * units are refused, and how the range circle and the waiting order follow the selection. Units
 * are added before the base is opened, so that they are in the list when its rows are ticked.
 */
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn;
using Brasswake.Screen;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen.Planning;

public sealed class OrderGivingTests
{
    private const string Superfortress = "B-29 Superfortress";

    /// <summary>
    /// The bomb needs both the scenario's permission and a late enough date, so this scenario sets
    /// the two together.
    /// </summary>
    private static readonly VictoryCondition August1945 =
        Theatre.Scenario with { StartMonth = 8, StartYear = 1945, NuclearWeapons = true };

    /// <summary>
    /// Each row names a unit, the button pressed, the target, the order code expected and the
    /// prompt shown while the target is awaited. A kind that is not one of the three words below is
    /// taken as an aircraft name and makes a squadron.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("division", "Move", "Lae", Order.ORDER_MOVE_GROUND, "Move to...")]
    [InlineData(Theatre.Wildcat, "Rebase", "Kokoda", Order.ORDER_REBASE, "Rebase to...")]
    [InlineData(Theatre.Wildcat, "Air patrol", "Moresby", Order.ORDER_CAP, "Combat air patrol...")]
    [InlineData(Theatre.Dauntless, "Recon", "Lae", Order.ORDER_RECON, "Recon...")]
    [InlineData(Theatre.Dauntless, "Ground strike", "Lae", Order.ORDER_STRIKE, "Ground strike...")]
    [InlineData(Theatre.Dauntless, "Naval strike", "Lae", Order.ORDER_NAVALSTRIKE, "Naval strike...")]
    [InlineData(Superfortress, "Nuclear strike", "Rabaul", Order.ORDER_NUCLEARSTRIKE, "Nuclear strike...")]
    [InlineData("cruiser", "Move", "Rabaul", Order.ORDER_MOVE_SEA, "Move to...")]
    [InlineData("cruiser", "Bombard", "Rabaul", Order.ORDER_BOMBARD, "Bombard...")]
    [InlineData("submarine", "Convoy attack", "Rabaul", Order.ORDER_CONVOYATTACK, "Convoy attack...")]
    public void An_order_is_given_by_clicks(string kind, string button, string target, int code, string prompt)
    {
        using var player = new Player(August1945);
        Theatre theatre = player.Theatre;
        (Unit unit, string tab) = kind switch
        {
            "division" => (theatre.AddDivision(theatre.Moresby, Nations.US), "Ground"),
            "cruiser" => (theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CRUISER), "Sea"),
            "submarine" => (theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.SUBMARINE), "Sea"),
            _ => ((Unit)theatre.AddSquadron(theatre.Moresby, kind), "Air"),
        };

        player.Open("Moresby", tab);
        player.Tick(unit);
        player.Click(button);
        // The prompt is there only between the button and the click on the map, so it has to be
        // checked before the target is chosen.
        Assert.Contains(prompt, player.Texts);
        player.ClickBase(target);

        Assert.Equal((code, target), (unit.Order?.Type, unit.Order?.Location.Name));
        Assert.Equal(target, Assert.Single(player.VisibleArrows).To.Name);
        // Giving the order ends targeting but keeps the base selected, so the player can go on
        // with its other units.
        Assert.Equal((UIManager.MODE_DEFAULT, "Moresby"), (player.State.mode, player.State.SelectedText));
        Assert.Contains("ordered", player.RowOf(unit).Classes);
    }

    /// <summary>
    /// The kamikaze button needs both conditions. The first row has the industry but is a month too
    /// early, the second has the date but no Allied industry, and only the third has both.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(12, 1942, 600, "Naval strike", Order.ORDER_NAVALSTRIKE)]
    [InlineData(1, 1943, 0, "Naval strike", Order.ORDER_NAVALSTRIKE)]
    [InlineData(1, 1943, 600, "Kamikaze", Order.ORDER_KAMIKAZE)]
    public void An_outbuilt_Japan_turns_to_kamikazes_in_1943(int month, int year, int alliedIndustry, string button, int code)
    {
        using var player = new Player(Theatre.Scenario with
        {
            PlayerTeam = Teams.AXIS,
            StartMonth = month,
            StartYear = year,
            AlliedIndustry = alliedIndustry,
        });
        Squadron zeros = player.Theatre.AddSquadron(player.Theatre.Lae, Theatre.Zero);

        player.Open("Lae", "Air");
        player.Order(zeros, button, "Moresby");

        Assert.Equal(code, zeros.Order?.Type);
    }

    [AvaloniaFact]
    public void A_refusal_is_shown_for_a_while_and_the_other_units_still_go()
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        Ship carrier = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CARRIER).Ships[0];
        // The squadron that will be refused stands between two that can go, so a loop that stopped
        // at the first refusal would leave the third without an order.
        Ship?[] decks = [null, carrier, null];
        Squadron[] squadrons = [.. decks.Select(deck => theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat, 9, deck))];

        player.Open("Moresby", "Air");
        player.Click("All", "Rebase");
        player.ClickBase("Kokoda");

        Assert.Equal([true, false, true], squadrons.Select(squadron => squadron.Order is not null));
        // The message must still show after 2.3 seconds and be gone after 2.6, which pins its time
        // on screen between the two.
        player.Window.Wait(2.3f);
        Assert.Contains("Cannot rebase carrier squadron!", player.Texts);
        player.Window.Wait(0.3f);
        Assert.DoesNotContain("Cannot rebase carrier squadron!", player.Texts);
    }

    [AvaloniaFact]
    public void A_fighter_ticked_after_the_nuclear_strike_was_chosen_does_not_drop_the_bomb()
    {
        using var player = new Player(August1945);
        Squadron bombers = player.Theatre.AddSquadron(player.Theatre.Moresby, Superfortress);
        Squadron fighters = player.Theatre.AddSquadron(player.Theatre.Moresby, Theatre.Wildcat);
        player.Open("Moresby", "Air");
        player.Click("All");
        // With a fighter among the ticked units the nuclear strike is not offered at all, so the
        // mixed selection has to come about after the button is pressed.
        Assert.False(player.Sees("Nuclear strike"));

        player.Click("Bombers", "Nuclear strike");
        // The order is already waiting for its target when the fighter joins, so each unit has to
        // be checked again as the target is clicked.
        player.Tick(fighters);
        player.ClickBase("Lae");

        Assert.Equal(Order.ORDER_NUCLEARSTRIKE, bombers.Order?.Type);
        Assert.Null(fighters.Order);
        Assert.NotNull(player.Alert);
    }

    /// <summary>
    /// The sandbox's side and date replace those of the scenario: the map says Axis in the first
    /// two rows, yet the Allied player gets the bomb in August 1945 and not in July. In the last
    /// row the month is right but the player is Axis.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(Teams.AXIS, Teams.ALLIED, 8, true)]
    [InlineData(Teams.AXIS, Teams.ALLIED, 7, false)]
    [InlineData(Teams.ALLIED, Teams.AXIS, 8, false)]
    public void A_sandbox_offers_the_bomb_by_the_players_side(int mapSide, int playerSide, int month, bool offered)
    {
        using var player = new Player(
            Theatre.Scenario with { PlayerTeam = mapSide },
            new SandboxManager { SandboxEnabled = true, PlayerTeam = playerSide, StartMonth = month, StartYear = 1945 });
        // The team is set by hand so that the squadron belongs to the player in each row,
        // including the one where the player is Axis.
        player.Theatre.AddSquadron(player.Theatre.Moresby, Superfortress).Team = playerSide;

        player.Open("Moresby", "Air");
        player.Click("All");

        // One button takes the place of the other, so exactly one of them may show.
        Assert.Equal((offered, !offered), (player.Sees("Nuclear strike"), player.Sees("Ground strike")));
    }

    [AvaloniaTheory]
    [InlineData("Objectives")]
    [InlineData("Info")]
    [InlineData("Air")]
    [InlineData("End turn")]
    public void The_range_circle_goes_with_the_selection(string button)
    {
        using var player = new Player();
        player.Theatre.AddDivision(player.Theatre.Moresby, Nations.US);
        player.Open("Moresby", "Ground");
        player.Click("All");
        // Without a circle here, the check after the click would pass for a button that does
        // nothing.
        Assert.NotNull(player.UI.Map.RangeCircle.Circle);

        player.Click(button);

        Assert.Null(player.UI.Map.RangeCircle.Circle);
    }

    [AvaloniaFact]
    public void Escape_cancels_the_order_and_brings_back_the_shortest_range()
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        Ship carrier = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CARRIER).Ships[0];
        theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat, 9, carrier);
        Squadron ashore = theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat, 12);
        player.Open("Moresby", "Air");
        player.Click("All", "Rebase");
        // No circle shows while the rebase waits for a target, so the one found below was brought
        // back by Escape.
        Assert.Null(player.UI.Map.RangeCircle.Circle);

        player.Window.Press(PhysicalKey.Escape);

        Assert.Equal(UIManager.MODE_SELECT, player.State.mode);
        // The combat radius is in kilometres and the circle in map units, hence the division.
        Assert.Equal(ashore.CombatRadius / Utilities.Units2KM, player.UI.Map.RangeCircle.Circle?.Radius);
        // Both squadrons are still ticked after Escape: 9 aboard and 12 ashore make 21.
        Assert.Contains("21x F4F-3 Wildcat", player.Texts);
    }

    [AvaloniaFact]
    public void An_enemy_division_shows_its_reach_but_takes_no_orders()
    {
        using var player = new Player();
        Division own = player.Theatre.AddDivision(player.Theatre.Moresby, Nations.US, men: 500);
        Division enemy = player.Theatre.AddDivision(player.Theatre.Moresby, Nations.JAPAN);
        player.Open("Moresby", "Ground");

        player.Tick(enemy, own);
        player.Click("Move");
        // A second tick takes the player's own division out of the selection. Only the enemy one
        // is left, which cannot be ordered, so the waiting move is dropped while the circle stays
        // for its reach.
        player.Tick(own);
        Assert.Equal(UIManager.MODE_DEFAULT, player.State.mode);
        Assert.NotNull(player.UI.Map.RangeCircle.Circle);

        player.Order(own, "Move", "Lae");
        // The enemy division was ticked earlier, but the one order in the game belongs to the
        // player's.
        Assert.Equal(own, Assert.Single(player.Game.order).Unit);
    }
}
