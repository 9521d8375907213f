using Avalonia.Headless.XUnit;
using Brasswake.Menu;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Menu;

public sealed class OptionsTests
{
    [AvaloniaFact]
    public void Each_change_takes_effect_and_is_written_at_once()
    {
        using var driver = new MenuDriver();
        driver.Open();
        Assert.Equal("OPTIONS|0|0|0|1|0|", File.ReadAllText(driver.OptionsFile));
        Assert.True(driver.Menu.MusicPlayer.IsPlaying);
        driver.Click("Options");
        (string Label, string Option, string File)[] changes =
        [
            ("Battle replays", "Off", "OPTIONS|1|0|0|1|0|"),
            ("Music", "Off", "OPTIONS|1|1|0|1|0|"),
            ("Map style", "Japanese", "OPTIONS|1|1|2|1|0|"),
            ("Confirm end of turn", "On", "OPTIONS|1|1|2|0|0|"),
            ("Place names", "Off", "OPTIONS|1|1|2|0|1|"),
        ];

        foreach ((string label, string option, string file) in changes)
        {
            driver.Choose(label, option);
            Assert.Equal(file, File.ReadAllText(driver.OptionsFile));
        }

        driver.Click("Back");
        Assert.Equal((false, false, 2, true, false), ValuesOf(driver.Host.Options));
        Assert.False(driver.Menu.MusicPlayer.IsPlaying);
    }

    [AvaloniaTheory]
    [InlineData("OPTIONS|1|1|2|0|1|", false, false, 2, true, false)]
    [InlineData("OPTIONS|0|1", true, false, 0, false, true)]
    [InlineData("OPTIONS|1|0|1|0", false, true, 1, false, true)]
    [InlineData("OPTIONS|0|0|1|0|1", true, true, 1, true, true)]
    [InlineData("anything|9|-3|7|0|0|", false, true, 2, true, true)]
    [InlineData("OPTIONS|x|1|99999999999|?||", true, false, 0, false, true)]
    [InlineData("", true, true, 0, false, true)]
    public void The_file_is_read_as_far_as_it_makes_sense_and_left_as_it_is(
        string file, bool replays, bool music, int style, bool confirmation, bool labels)
    {
        using var driver = new MenuDriver();
        File.WriteAllText(driver.OptionsFile, file);

        driver.Open();
        driver.Click("Options", "Back");

        Assert.Equal((replays, music, style, confirmation, labels), ValuesOf(driver.Host.Options));
        Assert.Equal(music, driver.Menu.MusicPlayer.IsPlaying);
        Assert.Equal(file, File.ReadAllText(driver.OptionsFile));
    }

    [AvaloniaFact]
    public void A_failed_write_is_told_and_the_option_holds_all_the_same()
    {
        using var driver = new MenuDriver();
        Directory.CreateDirectory(driver.OptionsFile);
        driver.Open();

        driver.Click("Options");
        driver.Choose("Map style", "Traditional");

        Assert.Contains(driver.Texts, text => text.Contains("could not be saved", StringComparison.Ordinal));
        driver.Open();
        Assert.Equal((1, 1), (driver.Host.Options.MAP_STYLE, driver.Menu.Options.MapStyleDropdown.Index));
    }

    [AvaloniaFact]
    public void A_game_started_from_the_command_line_has_the_players_options()
    {
        using var driver = new MenuDriver(start: new StartOptions { Campaign = "Aleutians" });
        File.WriteAllText(driver.OptionsFile, "OPTIONS|0|0|2|1|0|");

        driver.Navigator.ShowFirstScreen();

        Assert.Equal(("Aleutians", 2), (driver.Game.victory.Name, driver.Host.Options.MAP_STYLE));
    }

    [AvaloniaFact]
    public void The_panel_after_a_decided_game_also_tells_of_options_that_cannot_be_saved()
    {
        using var driver = new MenuDriver();
        Directory.CreateDirectory(driver.OptionsFile);
        using var menu = new MenuManager(driver.Host) { ShowBKAd = true };

        menu.InitialiseMenu();

        Assert.Equal(MenuPage.BrasswakePanel, menu.Page);
        Assert.StartsWith("Your options could not be saved", menu.Notice);
    }

    private static (bool, bool, int, bool, bool) ValuesOf(GameOptions set) =>
        (set.SHOW_ACTION_DISPLAY, set.MusicEnabled, set.MAP_STYLE, set.END_TURN_CONFIRMATION, set.SHOW_LABELS);
}
