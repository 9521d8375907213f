/*
 * Tests the options from the menu's controls to the bytes in the file and back. The file is one
 * line, OPTIONS followed by five values between bars: battle replays, music, map style, end-turn
 * confirmation and place names. For the four switches 0 means on and 1 means off; the map style is
 * an index from 0 to 2. Opening the menu reads the file or writes the defaults, and a change in a
 * dropdown takes effect at once and is then written. Damage and ValuesOf serve several tests: one
 * spoils the file, the other gathers the options in the file's order.
 */
using System.Diagnostics;
using System.Globalization;
using Avalonia.Headless.XUnit;
using Brasswake.Core;
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Menu;
using Brasswake.Menu.Views;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;
using Microsoft.Extensions.Logging;

namespace Brasswake.Tests.Menu;

public sealed class OptionsTests
{
    [AvaloniaFact]
    public void Each_change_takes_effect_and_is_written_at_once()
    {
        using var driver = new MenuDriver();
        driver.Open();
        // The defaults: replays, music and place names on, map style 0, and the confirmation off,
        // which is why the fourth value is 1.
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

        // The changes build on each other, so each expected line also shows that the earlier
        // choices are still in the file.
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
    [InlineData("OPTIONS|0|1|99999999999|", true, false, 2, false, true)]
    [InlineData("OPTIONS|1|1\n", false, false, 0, false, true)]
    [InlineData("OPTIONS|0|1|2\r\n", true, false, 2, false, true)]
    public void The_file_is_read_as_far_as_it_makes_sense_and_left_as_it_is(
        string file, bool replays, bool music, int style, bool confirmation, bool labels)
    {
        using var driver = new MenuDriver();
        File.WriteAllText(driver.OptionsFile, file);

        driver.Open();
        driver.Click("Options", "Back");

        Assert.Equal((replays, music, style, confirmation, labels), ValuesOf(driver.Host.Options));
        Assert.Equal(music, driver.Menu.MusicPlayer.IsPlaying);
        // Reading must not tidy the file: a short or odd line stays byte for byte until an option
        // changes.
        Assert.Equal(file, File.ReadAllText(driver.OptionsFile));
    }

    [AvaloniaFact]
    public void A_failed_write_is_told_and_the_option_holds_all_the_same()
    {
        using var driver = new MenuDriver();
        // A folder at the file's path makes the write fail on all platforms alike.
        Directory.CreateDirectory(driver.OptionsFile);
        driver.Open();

        driver.Click("Options");
        driver.Choose("Map style", "Traditional");

        Assert.Contains(driver.Texts, text => text.Contains("could not be saved", StringComparison.Ordinal));
        // Opening the menu again must not fall back to the defaults, though the file still can't
        // be read.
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

        // The second window never showed map style 2, yet its write keeps it: a change puts its
        // own value into the line that stands in the file, not the whole set from its own
        // controls.
        Assert.Equal("OPTIONS|0|1|2|1|1|", File.ReadAllText(first.OptionsFile));
    }

    [AvaloniaTheory]
    [InlineData("random", "it holds bytes that aren't text.")]
    [InlineData("OPTIONS|on|off|", "its value for the battle replays, \"on\", is not a whole number.")]
    [InlineData("OPTIONS|0|0|1.5|1|0|", "its value for the map style, \"1.5\", is not a whole number.")]
    [InlineData("OPTIONS|0|0|1||0|", "its value for the end-turn confirmation, \"\", is not a whole number.")]
    [InlineData("", "it is empty.")]
    [InlineData("long", "the file is far too large, at 5018 bytes.")]
    [InlineData("denied", "you have no permission to read it.")]
    [InlineData("folder", "it is a folder, not a file.")]
    [InlineData("nowhere", "it is a link to nowhere ({0}.gone doesn't exist).")]
    [InlineData("chain", "it is a link to nowhere ({0}.gone doesn't exist).")]
    [InlineData("loop", "it is a link that leads into a loop of links.")]
    public void An_options_file_that_cannot_be_used_is_told_why_and_left_as_it_is_until_an_option_changes(
        string kind, string reason)
    {
        using var driver = new MenuDriver();
        Func<string> standing = Damage(driver.OptionsFile, kind);
        // Taken before the menu opens, this is the state that must still stand after two openings
        // without a change.
        string before = standing();

        driver.Open();
        driver.Click("Options", "Back");
        driver.Open();

        string path = driver.OptionsFile;
        Assert.Contains($"{path} can't be used: {string.Format(CultureInfo.InvariantCulture, reason, path)} "
            + "Until you change an option, the options stay as they are and the file is left as it is.", driver.Texts);
        // Nothing is salvaged from a spoilt file: the one with 1.5 as its map style gives plain
        // defaults for all five options.
        Assert.Equal((true, true, 0, false, true), ValuesOf(driver.Host.Options));
        Assert.Equal(before, standing());

        // The player's change replaces a file that holds something else; what can't be replaced is told as it was.
        driver.Click("Options");
        driver.Choose("Map style", "Traditional");
        // A folder or a broken link is not replaced, so the change is reported as unsaved. Other
        // kinds are, even the file that may not be read, because putting a new file in its place
        // takes rights to the folder and not to the file.
        if (kind is "folder" or "nowhere" or "chain" or "loop")
        {
            Assert.Contains(driver.Texts, text => text.StartsWith("Your options could not be saved: ", StringComparison.Ordinal));
            Assert.Equal(before, standing());
        }
        else
        {
            Assert.Contains(driver.Texts, text => text.EndsWith(" It now holds the options shown here.", StringComparison.Ordinal));
            // The defaults with map style 1, the one change made; none of the old content comes
            // through.
            Assert.Equal("OPTIONS|0|0|1|1|0|", File.ReadAllText(path));
        }
    }

    [AvaloniaFact]
    public void A_file_spoilt_while_the_menu_is_open_is_told_by_the_next_change_which_replaces_it_with_what_is_shown()
    {
        using var driver = new MenuDriver();
        File.WriteAllText(driver.OptionsFile, "OPTIONS|1|1|2|0|1|");
        driver.Open();
        driver.Click("Options");
        // The menu has already read the good line, so its controls still show 1, 1, 2, 0, 1 when
        // the file turns bad.
        File.WriteAllText(driver.OptionsFile, "OPTIONS|1|1|two|0|1|");

        driver.Choose("Music", "On");

        Assert.Contains($"{driver.OptionsFile} can't be used: its value for the map style, \"two\", is not a whole number. "
            + "It now holds the options shown here.", driver.Texts);
        // With no usable line to add the change to, the whole set on show is written: the four
        // values read earlier, and 0 for the music just turned on.
        Assert.Equal("OPTIONS|1|0|2|0|1|", File.ReadAllText(driver.OptionsFile));
    }

    [AvaloniaFact]
    public void A_start_without_an_options_file_writes_one_and_says_nothing_of_it()
    {
        var log = new LevelLog();
        // One log serves both starts, so the check at the end covers the menu and the game alike.
        using (var menu = new MenuDriver(log: log.Log))
        {
            menu.Open();
            Assert.Null(menu.Menu.Notice);
            Assert.Equal("OPTIONS|0|0|0|1|0|", File.ReadAllText(menu.OptionsFile));
        }

        using (var game = new MenuDriver(start: new StartOptions { Campaign = "Aleutians" }, log: log.Log))
        {
            game.Navigator.ShowFirstScreen();
            // A game started directly reads the options but has no reason to create the file.
            Assert.False(File.Exists(game.OptionsFile));
        }

        // A missing file is the normal first start, so it may not be logged as a warning or worse.
        Assert.DoesNotContain(log.Lines, line => line.Level >= LogLevel.Warning && line.Text.Contains("options", StringComparison.Ordinal));
    }

    [AvaloniaFact]
    public void A_change_returns_at_once_while_another_holds_the_lock_and_lands_after_in_the_order_made()
    {
        using var driver = new MenuDriver();
        driver.Open();
        driver.Click("Options");
        OptionControls options = driver.Menu.Options;
        var clock = Stopwatch.StartNew();
        // Holding the lock here stands for another window in the middle of its write.
        using (FileLock held = Assert.IsType<FileLock>(FileLock.TryTake($"{driver.OptionsFile}.lock")))
        {
            // The style is set twice so that the order shows: if the writes landed the other way
            // round, the file would end with 2 and not 1.
            options.MapStyleDropdown.Index = 2;
            options.MapStyleDropdown.Index = 1;
            options.MusicDropdown.Index = 1;

            // Well short of the lock's patience, which a wait here would have used up.
            Assert.InRange(clock.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(3));
            // Gives the waiting writes time to break through the lock if they could; the file must
            // still hold the defaults.
            Thread.Sleep(300);
            Assert.Equal("OPTIONS|0|0|0|1|0|", File.ReadAllText(driver.OptionsFile));
        }

        // The lock is free by now. The step lets the window's clock finish the writes that the
        // changes left pending.
        driver.Window.Step();

        Assert.Equal("OPTIONS|0|1|1|1|0|", File.ReadAllText(driver.OptionsFile));
        Assert.Null(driver.Menu.Notice);
    }

    [AvaloniaFact]
    public void An_options_write_that_the_disk_fails_is_told_and_the_file_kept()
    {
        using var driver = new MenuDriver();
        File.WriteAllText(driver.OptionsFile, "OPTIONS|0|0|0|1|0|");
        // This second menu works on the driver's host but with a disk that fails at the file's
        // flush, so its screen has to replace the driver's before any clicking.
        var menu = new MenuManager(driver.Host, FailingDisk.FailingAt(FailingDisk.FileFlush));
        menu.InitialiseMenu();
        driver.Window.Show(new MenuScreen(menu, driver.Host));

        driver.Click("Options");
        driver.Choose("Map style", "Traditional");

        Assert.Contains($"Your options could not be saved: {FailingDisk.Reason}", driver.Texts);
        // The old line survives because the flush fails before the new file takes its place.
        Assert.Equal("OPTIONS|0|0|0|1|0|", File.ReadAllText(driver.OptionsFile));
    }

    [AvaloniaFact]
    public void An_unexpected_failure_of_a_change_reaches_the_crash_guard()
    {
        using var driver = new MenuDriver();
        using var guard = new CrashGuard(driver.Window.Window, driver.Host);
        driver.Open();
        driver.Click("Options");
        // Changed is raised by the dropdown itself, so the exception comes up inside the handling
        // of a player's choice, where no test code can catch it.
        driver.Menu.Options.MapStyleDropdown.Changed += () => throw new InvalidOperationException("The chart table gave way.");

        driver.Choose("Map style", "Traditional");
        // The guard's work shows only after another step, when the report has been written and its
        // notice is on the screen.
        driver.Window.Step();

        string report = new CrashReport(driver.Host.Start.DataFolder).FilePath;
        Assert.Contains("InvalidOperationException: The chart table gave way.", File.ReadAllText(report));
        Assert.Contains($"A report has been written to {report}", driver.Texts);
    }

    [AvaloniaFact]
    public void A_game_started_from_the_command_line_has_the_players_options()
    {
        using var driver = new MenuDriver(start: new StartOptions { Campaign = "Aleutians" });
        File.WriteAllText(driver.OptionsFile, "OPTIONS|0|0|2|1|0|");

        // No menu is opened on this path, so map style 2 shows that the navigator reads the file
        // before it starts the game.
        driver.Navigator.ShowFirstScreen();

        Assert.Equal(("Aleutians", 2), (driver.Game.victory.Name, driver.Host.Options.MAP_STYLE));
    }

    [AvaloniaFact]
    public void The_panel_after_a_decided_game_also_tells_of_an_options_file_that_cannot_be_used()
    {
        using var driver = new MenuDriver();
        Directory.CreateDirectory(driver.OptionsFile);
        // ShowBKAd makes InitialiseMenu open the panel that follows a decided game in place of the
        // main one; the notice must not get lost on that way.
        using var menu = new MenuManager(driver.Host) { ShowBKAd = true };

        menu.InitialiseMenu();

        Assert.Equal(MenuPage.BrasswakePanel, menu.Page);
        Assert.StartsWith($"{driver.OptionsFile} can't be used: it is a folder", menu.Notice);
    }

    /// <summary>Puts something that is no usable options file at the path; gives a way to see that it still stands.</summary>
    private static Func<string> Damage(string path, string kind)
    {
        switch (kind)
        {
            case "random":
                byte[] noise = new byte[256];
                // A fixed seed gives the same bytes in each run, and so the same complaint about
                // them.
                new Random(36).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case "long":
                // The line itself is valid and 18 characters long; with 5000 spaces it comes to
                // the 5018 bytes named in the message, so only its size is wrong.
                File.WriteAllText(path, "OPTIONS|1|1|2|0|1|" + new string(' ', 5000));
                break;
            case "denied":
                // A privileged process can read a file whatever its mode, so the case would prove
                // nothing there.
                Assert.SkipWhen(OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess, "Only others can be denied a file.");
                File.WriteAllText(path, "OPTIONS|1|1|2|0|1|");
                // The mode comes last, since the content could not be written once it is set.
                SetMode(path, UnixFileMode.None);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                return () => Directory.Exists(path) ? "a folder" : "gone";
            case "nowhere":
                File.CreateSymbolicLink(path, $"{path}.gone");
                // The link's target and whether it can be reached: a write that went through the
                // link would create the target and turn False into True.
                return () => $"{new FileInfo(path).LinkTarget} {File.Exists(path)}";
            case "chain":
                // The first link leads to a link that is there; only the second leads nowhere.
                File.CreateSymbolicLink(path, $"{path}.a");
                File.CreateSymbolicLink($"{path}.a", $"{path}.gone");
                // Both links are recorded, so replacing either of them, or creating the file at
                // the end, changes the text.
                return () => $"{new FileInfo(path).LinkTarget} {new FileInfo($"{path}.a").LinkTarget} {File.Exists(path)}";
            case "loop":
                Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows names no loop of links.");
                // A link to its own path is the shortest loop there is.
                File.CreateSymbolicLink(path, path);
                return () => $"{new FileInfo(path).LinkTarget}";
            default:
                File.WriteAllText(path, kind);
                break;
        }

        return () =>
        {
            // A denied file must be opened up for a moment to be compared. It is closed again
            // afterwards, or the game would be able to read it in the rest of the test.
            SetMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            // Hex keeps bytes that are no valid text, so two different files can't look equal.
            string bytes = Convert.ToHexString(File.ReadAllBytes(path));
            if (kind == "denied")
            {
                SetMode(path, UnixFileMode.None);
            }

            return bytes;
        };
    }

    private static void SetMode(string path, UnixFileMode mode)
    {
        // Windows has no Unix modes, and the call would throw there.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    /// <summary>The log's lines with their levels, from whichever thread writes them.</summary>
    private sealed class LevelLog : ILogger
    {
        private readonly List<(LogLevel Level, string Text)> lines = [];

        public GameLog Log => new(this);

        public IReadOnlyList<(LogLevel Level, string Text)> Lines
        {
            get
            {
                lock (lines)
                {
                    // Hands out a copy, so a test can go through the lines while another thread
                    // still adds to them.
                    return [.. lines];
                }
            }
        }

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        /// <summary>
        /// With all levels let through, a test that finds no warning knows that none was filtered
        /// out.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Implemented explicitly because the class already has a property named Log. The text is
        /// formatted at once, so only the finished line and its level are kept.
        /// </summary>
        void ILogger.Log<TState>(
            LogLevel level, EventId id, TState state, Exception? error, Func<TState, Exception?, string> format)
        {
            lock (lines)
            {
                lines.Add((level, format(state, error)));
            }
        }
    }

    /// <summary>
    /// Gives the options in the order of the file's values, but with true for on, where the file
    /// has 0.
    /// </summary>
    private static (bool, bool, int, bool, bool) ValuesOf(GameOptions set) =>
        (set.SHOW_ACTION_DISPLAY, set.MusicEnabled, set.MAP_STYLE, set.END_TURN_CONFIRMATION, set.SHOW_LABELS);
}
