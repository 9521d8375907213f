using Avalonia.Headless.XUnit;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Menu;
using Brasswake.Menu.Views;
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
    public void Two_windows_on_one_folder_that_change_different_options_keep_both()
    {
        using var folder = new TemporaryFolder();
        var start = new StartOptions { Seed = 1, DataFolder = new DataFolder(folder.Path) };
        using var first = new MenuDriver(start: start);
        using var second = new MenuDriver(start: start);
        first.Open();
        second.Open();
        first.Click("Options");
        second.Click("Options");

        first.Choose("Map style", "Japanese");
        second.Choose("Music", "Off");
        first.Choose("Place names", "Off");

        Assert.Equal("OPTIONS|0|1|2|1|1|", File.ReadAllText(first.OptionsFile));
    }

    [AvaloniaTheory]
    [InlineData("long")]
    [InlineData("denied")]
    public void An_options_file_that_cannot_be_read_is_told_and_left_as_it_is(string kind)
    {
        using var driver = new MenuDriver();
        string saved = "OPTIONS|1|1|2|0|1|" + new string(' ', kind == "long" ? 5000 : 0);
        File.WriteAllText(driver.OptionsFile, saved);
        if (kind == "denied")
        {
            Assert.SkipWhen(OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess, "Only others can be denied a file.");
            SetMode(driver.OptionsFile, UnixFileMode.None);
        }

        driver.Open();
        driver.Click("Options", "Back");
        driver.Open();

        string reason = kind == "long" ? "the file is far too large, at 5018 bytes." : "you have no permission to read it.";
        string notice = $"{driver.OptionsFile} can't be read: {reason} "
            + "The options are at their defaults, and the file is left as it is until you change one.";
        Assert.Contains(notice, driver.Texts);
        Assert.Equal((true, true, 0, false, true), ValuesOf(driver.Host.Options));
        SetMode(driver.OptionsFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(saved, File.ReadAllText(driver.OptionsFile));
    }

    [AvaloniaFact]
    public void An_options_write_that_the_disk_fails_is_told_and_the_file_kept()
    {
        using var driver = new MenuDriver();
        File.WriteAllText(driver.OptionsFile, "OPTIONS|0|0|0|1|0|");
        var menu = new MenuManager(driver.Host, FailingDisk.FailingAt(FailingDisk.FileFlush));
        menu.InitialiseMenu();
        driver.Window.Show(new MenuScreen(menu, driver.Host));

        driver.Click("Options");
        driver.Choose("Map style", "Traditional");

        Assert.Contains($"Your options could not be saved: {FailingDisk.Reason}", driver.Texts);
        Assert.Equal("OPTIONS|0|0|0|1|0|", File.ReadAllText(driver.OptionsFile));
    }

    [AvaloniaFact]
    public void An_unexpected_failure_of_a_change_reaches_the_crash_guard()
    {
        using var driver = new MenuDriver();
        using var guard = new CrashGuard(driver.Window.Window, driver.Host);
        driver.Open();
        driver.Click("Options");
        driver.Menu.Options.MapStyleDropdown.Changed += () => throw new InvalidOperationException("The chart table gave way.");

        driver.Choose("Map style", "Traditional");

        string report = new CrashReport(driver.Host.Start.DataFolder).FilePath;
        Assert.Contains("InvalidOperationException: The chart table gave way.", File.ReadAllText(report));
        Assert.Contains($"A report has been written to {report}", driver.Texts);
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

    private static void SetMode(string path, UnixFileMode mode)
    {
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    private static (bool, bool, int, bool, bool) ValuesOf(GameOptions set) =>
        (set.SHOW_ACTION_DISPLAY, set.MusicEnabled, set.MAP_STYLE, set.END_TURN_CONFIRMATION, set.SHOW_LABELS);
}
