/*
 * Works the unit list of a base with simulated clicks, drags, touches, wheel turns and keys. It
 * checks the order of the rows, what the filter buttons tick and when they sound, and how a press
 * on a row is told apart as a tick, a long press or a scroll. It also covers the unit window that
 * a long press or right click opens, including its portrait, its Escape key and the map camera it
 * holds still. Timed behaviour is driven by waiting or stepping the window between input events.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Media;
using Brasswake.Core.Forces;
using Brasswake.Core.Forces.Catalogues;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Platform.Sound;
using Brasswake.Screen;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Screen.Planning;

public sealed class UnitListTests
{
    [AvaloniaFact]
    public void The_players_units_come_first_the_strongest_fighters_and_carriers_at_the_top()
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        // The enemy units are added first and are strong, so neither slot order nor strength alone
        // would put them last as expected.
        theatre.AddDivision(theatre.Moresby, Nations.JAPAN, men: 9000);
        Array.ForEach([100, 200, 100], men => theatre.AddDivision(theatre.Moresby, Nations.US, men));
        Array.ForEach([Theatre.Zero, "B-25C Mitchell", "TBD Devastator", Theatre.Dauntless, Theatre.Wildcat], aircraft =>
            theatre.AddSquadron(theatre.Moresby, aircraft));
        theatre.AddTaskForce(theatre.Moresby, Nations.JAPAN, WarshipType.CARRIER);
        theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.SUBMARINE);
        theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CARRIER);
        player.ClickBase("Moresby");

        // Slots follow the order of adding: the enemy's 9,000 men are 0, then 100, 200 and 100 men
        // are 1, 2 and 3. The player's strongest comes first, equal ones keep their slot order,
        // and the enemy is last, giving 2, 1, 3, 0.
        Assert.Equal([2, 1, 3, 0], SlotsUnder("Ground"));
        // The fighter in slot 4 leads, followed by the carrier bombers in 2 and 3 and the B-25 in
        // 1. The Zero is a fighter too, but as the enemy's it comes last.
        Assert.Equal([4, 2, 3, 1, 0], SlotsUnder("Air"));
        Assert.Equal([2, 1, 0], SlotsUnder("Sea"));
        player.Click("Carriers");
        // The Japanese carrier in slot 0 matches the filter as well, but only the player's is
        // ticked.
        Assert.Equal(2, Assert.Single(player.UI.Units.Ticked).Index);
        player.Click("Submarines");
        // A filter replaces the earlier ticks: the carrier is no longer among them.
        Assert.Equal(1, Assert.Single(player.UI.Units.Ticked).Index);

        IEnumerable<int> SlotsUnder(string tab)
        {
            player.Click(tab);
            return player.UI.Units.Items.Select(item => item.Unit.Index);
        }
    }

    /// <summary>
    /// "All" is silent once both squadrons are ticked, as it has nothing to add. A filter sounds
    /// whenever a unit matches it, even if that unit was ticked before, as with "Wildcat" and
    /// "Fighters". "None" is silent.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Air", "", "All", true)]
    [InlineData("Air", "Wildcat", "All", true)]
    [InlineData("Air", "Wildcat Dauntless", "All", false)]
    [InlineData("Air", "Wildcat", "Fighters", true)]
    [InlineData("Air", "Wildcat Dauntless", "Fighters", true)]
    [InlineData("Air", "Wildcat", "Bombers", true)]
    [InlineData("Air", "Wildcat", "None", false)]
    [InlineData("Sea", "carrier", "Carriers", true)]
    [InlineData("Sea", "carrier", "Submarines", true)]
    public void All_sounds_only_when_it_ticks_a_row_that_was_not_and_a_filter_when_it_finds_one(
        string tab, string ticked, string button, bool sounds)
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        Dictionary<string, Unit> units = new()
        {
            ["Wildcat"] = theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat),
            ["Dauntless"] = theatre.AddSquadron(theatre.Moresby, Theatre.Dauntless),
            ["carrier"] = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.CARRIER),
            ["submarine"] = theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.SUBMARINE),
        };
        player.Open("Moresby", tab);
        player.Tick(ticked.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => units[name]));
        // Opening the base and ticking rows may have left sounds playing, which would be mistaken
        // for the sound of the button under test.
        player.Window.Host.Sound.Sources.ToList().ForEach(source => source.Stop());

        player.Click(button);

        Assert.Equal(sounds, player.Window.Host.Sound.Sources.Any(source => source.Current?.Clip == Clip.Select));
    }

    /// <summary>
    /// A press of 0.2 seconds ticks the row and one of 0.4 opens the window. A press that strays
    /// 200 units down the screen does neither, however long it is held.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(0.2f, 0, false, true)]
    [InlineData(0.4f, 0, true, false)]
    [InlineData(0.4f, 200, false, false)]
    public void A_long_press_opens_the_unit_window_in_place_of_ticking(float seconds, int strays, bool opens, bool ticks)
    {
        using var player = new Player();
        Division division = player.Theatre.AddDivision(player.Theatre.Moresby, Nations.US);
        player.Open("Moresby", "Ground");
        Point start = player.Window.CentreOf(player.RowOf(division));
        Point end = start + new Point(0, strays);

        player.Window.Window.MouseDown(start, MouseButton.Left);
        player.Window.Window.MouseMove(end, RawInputModifiers.LeftMouseButton);
        // The time passes while the button is still down, since the length of the press decides
        // the outcome.
        player.Window.Wait(seconds);
        player.Window.Window.MouseUp(end, MouseButton.Left);
        // The extra second lets a window that opens late, or should not open, show itself before
        // the check.
        player.Window.Wait(1);

        Assert.Equal((opens, ticks), (player.Sees("Close"), player.UI.Units.Items[0].IsTicked));
    }

    /// <summary>
    /// 50 is still too little and 51 is enough, the same border at which captions become exact.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void A_right_click_shows_an_enemy_unit_only_with_good_intelligence(float intel, bool opens)
    {
        using var player = new Player();
        Squadron zeros = player.Theatre.AddSquadron(player.Theatre.Lae, Theatre.Zero);
        player.Theatre.Lae.IntelLevel[Teams.ALLIED] = intel;
        player.Open("Lae", "Air");

        player.Window.Click(player.RowOf(zeros), MouseButton.Right);

        Assert.Equal(opens, player.Texts.Contains("Japanese squadron based in Lae"));
        Assert.Equal(opens ? null : "Not enough intel to show details about this unit", player.Alert);
        // The camera is held still while the unit window is open, and a refusal must leave it
        // free.
        Assert.Equal(!opens, player.UI.Map.Camera.Enabled);
    }

    [AvaloniaTheory]
    [InlineData("Ground")]
    [InlineData("Air")]
    [InlineData("Sea")]
    public void The_unit_windows_portraits_are_freed_as_it_closes_and_it_opens_again(string tab)
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        theatre.AddDivision(theatre.Moresby, Nations.US);
        theatre.AddSquadron(theatre.Moresby, Theatre.Wildcat);
        theatre.AddTaskForce(theatre.Moresby, Nations.US, WarshipType.DESTROYER);
        player.Open("Moresby", tab);

        // The second round shows that reopening loads a fresh portrait and does not show the one
        // already freed.
        for (int opening = 0; opening < 2; opening++)
        {
            player.Window.Click(player.RowOf(player.UI.Units.Items[0].Unit), MouseButton.Right);
            player.Window.Step();
            // Other images are visible too; only the portrait is wider than 800.
            IImage portrait = Assert.Single(
                player.Window.Visible<Image>().Select(image => image.Source).OfType<IImage>(), image => image.Size.Width > 800);

            player.Click("Close");

            // Reading the size of a disposed image throws, which proves that closing freed it.
            Assert.Throws<ObjectDisposedException>(() => portrait.Size);
        }
    }

    [AvaloniaFact]
    public void Escape_closes_the_unit_window_and_leaves_the_order_behind_it_waiting()
    {
        using var player = new Player();
        Division division = player.Theatre.AddDivision(player.Theatre.Moresby, Nations.US);
        player.Open("Moresby", "Ground");
        player.Click("All", "Move");
        player.Window.Click(player.RowOf(division), MouseButton.Right);

        player.Window.Press(PhysicalKey.Escape);

        Assert.False(player.Sees("Close"));
        Assert.True(player.UI.Map.Camera.Enabled);
        // One press of Escape closes only the window on top. The move chosen before it still waits
        // for its target.
        Assert.Equal(UIManager.MODE_ORDER, player.State.mode);
    }

    [AvaloniaTheory]
    [InlineData(PointerType.Mouse)]
    [InlineData(PointerType.Touch)]
    public void A_slow_drag_scrolls_the_list_and_neither_ticks_nor_opens_its_row(PointerType device)
    {
        using var player = new Player();
        Theatre theatre = player.Theatre;
        // Thirty rows are more than fit in view, so the list has room to scroll.
        Division[] divisions = [.. Enumerable.Range(0, 30).Select(_ => theatre.AddDivision(theatre.Lae, Nations.US))];
        player.Open("Lae", "Ground");
        MainWindow window = player.Window.Window;
        Point start = player.Window.CentreOf(player.RowOf(divisions[6]));
        // The path goes up in 15 steps of 20, 300 in all, with a window step after each, so the
        // drag is slow enough to be mistaken for a long press.
        Point[] path = [.. Enumerable.Range(1, 15).Select(step => start - new Point(0, step * 20))];

        if (device == PointerType.Touch)
        {
            IHeadlessTouchPointer finger = window.TouchBegin(start);
            Follow(point => window.TouchMove(finger, point));
            window.TouchEnd(finger, path[^1]);
        }
        else
        {
            window.MouseDown(start, MouseButton.Left);
            Follow(point => window.MouseMove(point, RawInputModifiers.LeftMouseButton));
            window.MouseUp(path[^1], MouseButton.Left);
        }

        // The first row has left the view, which shows that the drag did scroll the list.
        Assert.DoesNotContain("Division 1", player.Texts);
        Assert.Empty(player.UI.Units.Ticked);
        Assert.False(player.Sees("Close"));

        void Follow(Action<Point> move)
        {
            foreach (Point point in path)
            {
                move(point);
                player.Window.Step();
            }
        }
    }

    [AvaloniaFact]
    public void A_long_list_builds_only_the_rows_in_view_takes_the_wheel_and_reopens_at_its_top()
    {
        using var player = new Player();
        for (int count = 0; count < 200; count++)
        {
            player.Theatre.AddDivision(player.Theatre.Moresby, Nations.US, men: 10);
        }

        player.Open("Moresby", "Ground");
        // Only rows near the view have a check box built, so the number stays small although there
        // are 200 divisions.
        Assert.InRange(player.Window.Visible<CheckBox>().Count(), 8, 30);
        player.Click("All");
        // The turn is far larger than the list needs, so it ends at the last row.
        player.Window.Wheel(player.Window.CentreOf(player.Window.Visible<CheckBox>().First()), -1000);
        player.Window.Step();
        Assert.Contains("Division 200", player.Texts);
        // 200 divisions of 10 men make 2,000, so "All" ticked the rows that were never built as
        // well.
        Assert.Contains("2,000 men", player.Texts);

        // Clicking the tab again opens the list anew, and it must start at the top, not where the
        // wheel left it.
        player.Click("Ground");
        Assert.Contains("Division 1", player.Texts);
    }
}
