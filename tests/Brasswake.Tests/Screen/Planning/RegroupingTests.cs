/*
 * Splits and merges task forces through the Sea tab and checks that ships, orders and map arrows
 * stay in step. Orders are given before regrouping, because the risk lies in an order or arrow
 * outliving the task force it was given to. One test also fills the game's task force slots, so
 * that a split has nowhere to put its ships.
 */
using Avalonia.Headless.XUnit;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen.Planning;

public sealed class RegroupingTests
{
    [AvaloniaFact]
    public void A_split_leaves_no_order_behind_and_the_ships_can_be_merged_again()
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        TaskForce fleet = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CRUISER, WarshipType.DESTROYER);
        player.Open("Moresby", "Sea");
        player.Order(fleet, "Bombard", "Lae");

        player.Click("All", "Split");
        // Ships split off singly are listed by their own names; merged again below, they go by a
        // task force name.
        Assert.Equal(["Ship 1", "Ship 2"], player.UI.Units.Items.Select(item => item.Caption.Name));
        // The list of orders and the arrows are checked apart, since either could keep a trace of
        // the fleet that was split.
        Assert.Empty(player.Game.order);
        Assert.Empty(player.UI.Map.Arrows);

        player.Click("All", "Merge");
        Assert.StartsWith("Task Force ", Assert.Single(player.Game.uman.tf).Name);
    }

    [AvaloniaFact]
    public void The_task_force_in_the_lowest_slot_absorbs_the_others_and_alone_keeps_its_order()
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        // This one is added first and so takes the lower slot, which makes it the one to survive
        // the merge, although the other holds the carrier.
        TaskForce screen = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.DESTROYER);
        TaskForce carriers = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CARRIER);
        player.Open("Moresby", "Sea");
        player.Order(screen, "Move", "Lae");
        // The targets differ, so the arrow left at the end shows whose order was kept: "Lae"
        // belongs to the lower slot.
        player.Order(carriers, "Move", "Rabaul");

        player.Click("All", "Merge");

        Assert.Equal(screen, Assert.Single(player.Game.uman.tf));
        Assert.Equal(2, screen.Ships.Count);
        Assert.Equal(["Task Force 1"], player.UI.Units.Items.Select(item => item.Caption.Name));
        Assert.Equal(screen, Assert.Single(player.Game.order).Unit);
        Assert.Equal("Lae", Assert.Single(player.UI.Map.Arrows).To.Name);
    }

    [AvaloniaFact]
    public void A_split_with_no_room_for_the_ships_is_refused_aloud()
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        TaskForce fleet = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CRUISER, WarshipType.DESTROYER);
        // Empty enemy task forces at another base use up the slots without adding rows to the list
        // at Moresby.
        while (player.Game.uman.tf.FreeSlots > 0)
        {
            theatre.AddTaskForce(theatre.Tokyo, Nations.JAPAN);
        }

        player.Open("Moresby", "Sea");
        player.Order(fleet, "Move", "Lae");
        player.Click("All", "Split");

        Assert.StartsWith("Cannot split Task Force 1", player.Alert);
        // A refused split must change nothing: both ships stay together and the order given before
        // it still stands.
        Assert.Equal(2, fleet.Ships.Count);
        Assert.NotNull(fleet.Order);
    }
}
