/*
 * Runs the simulator from its arguments to its exit status, and checks its words and what it
 * leaves on disk. Where arguments are enough, Program.Run is called within the test's own process
 * with writers that catch the text; where a signal, a full pipe or TMPDIR matters, Simulate is
 * started as a program and followed through its redirected streams. Those tests first wait for
 * something that shows how far the run has come, such as a line, a save or a blocked write, and
 * only then send a signal or fill the disk. A few tests leave the command line aside and drive
 * SaveLog or Simulation directly.
 */
using System.Diagnostics;
using System.Globalization;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Core.Turn.Saves;
using Brasswake.Simulate;

namespace Brasswake.Core.Tests.WholeGames;

public sealed class SimulatorRunTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each row of a theory, so no row sees another's
    /// files. The checks that list the whole folder depend on that.
    /// </summary>
    private readonly TemporaryFolder place = new();

    public void Dispose() => place.Dispose();

    /// <summary>
    /// The words in capitals stand for paths known only at run time. Named puts these into the
    /// arguments and into the expected line alike, so both speak of the same path.
    /// </summary>
    [Theory]
    [InlineData("--continue --data-dir NEW", "Cannot load NEW/BKDsavefile.txt: there is no saved game in this slot.")]
    [InlineData("--data-dir NEW/LONG", "The folder NEW/LONG can't be made: its path is too long. Name another with --data-dir.")]
    [InlineData("--data-dir USED --slot 2", "USED/BKDsavefile2.txt is a folder: no game can be saved in slot 2. Give another --slot.")]
    [InlineData(
        "--data-dir USED --slot 3",
        "USED/BKDsavefile3.txt is a link to a folder: no game can be saved in slot 3. Give another --slot.")]
    [InlineData(
        "--data-dir USED --slot 4",
        "USED/BKDsavefile4.txt is a link to nowhere (USED/gone doesn't exist): no game can be saved in slot 4. Give another --slot.")]
    [InlineData(
        "--data-dir USED --slot 5",
        "USED/BKDsavefile5.txt is a link that leads into a loop of links: no game can be saved in slot 5. Give another --slot.")]
    [InlineData(
        "--data-dir USED --slot 1",
        "USED/BKDsavefile1.txt is a link to /proc/version, which is read-only: no game can be saved in slot 1. Give another --slot.")]
    [InlineData(
        "--data-dir USED --slot 0",
        "USED/BKDsavefile.txt is read-only: no game can be saved in slot 0. Give another --slot.")]
    [InlineData(
        "--data-dir CRAMPED",
        "Nothing can be saved in CRAMPED: its path leaves no room for the names of saves. Name another with --data-dir.")]
    [InlineData("--data-dir /proc", "Nothing can be saved in /proc: it takes no new files. Name another with --data-dir.")]
    [InlineData(
        "--data-dir NODRIVE:/saves",
        "The folder NODRIVE:/saves can't be made: NODRIVE:\\ isn't there. Name another with --data-dir.")]
    public void A_folder_where_no_game_can_be_saved_is_refused_in_one_line_before_anything_is_played_or_made(
        string arguments, string mention)
    {
        // The row for slot 1 has /proc only in its expected line, so both strings are searched.
        bool linuxs = (arguments + mention).Contains("/proc", StringComparison.Ordinal);
        Assert.SkipWhen(linuxs && !OperatingSystem.IsLinux(), "Linux's.");
        Assert.SkipWhen(arguments.Contains("NODRIVE", StringComparison.Ordinal) && !OperatingSystem.IsWindows(), "Windows's.");
        using var cramped = arguments.Contains("CRAMPED", StringComparison.Ordinal) ? new CrampedFolder() : null;
        string used = Path.Combine(place.Path, "used");
        // The folder takes the very path of slot 2's save. Its parent, used, is made along with
        // it, which the links below need.
        Directory.CreateDirectory(new SaveSlot(used, 2).FilePath);
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(new SaveSlot(used, 3).FilePath, new SaveSlot(used, 2).FilePath);
            File.CreateSymbolicLink(new SaveSlot(used, 4).FilePath, Path.Combine(used, "gone"));
            // The link's target is its own path, so following it never comes to an end.
            File.CreateSymbolicLink(new SaveSlot(used, 5).FilePath, new SaveSlot(used, 5).FilePath);
            File.CreateSymbolicLink(new SaveSlot(used, 1).FilePath, "/proc/version");
            File.WriteAllText(new SaveSlot(used, 0).FilePath, "kept by the player");
            // Mode 444 lets everyone read and nobody write. It is set after the text is written,
            // which it would otherwise forbid.
            UnixMode.Set(new SaveSlot(used, 0).FilePath, "444");
        }

        // NEW is only named, never made here. LONG becomes 300 letters, more than the 255 bytes
        // that Linux's usual file systems allow for one name. The last replacement gives Windows
        // its backslashes and changes nothing elsewhere.
        string Named(string text) => text
            .Replace("NEW", Path.Combine(place.Path, "new"))
            .Replace("LONG", new string('x', 300))
            .Replace("USED", used)
            .Replace("CRAMPED", cramped?.Path)
            .Replace("NODRIVE", MissingDrive())
            .Replace('/', Path.DirectorySeparatorChar);
        using var output = new StringWriter();
        using var errors = new StringWriter();

        int status = Program.Run([.. Named(arguments).Split(' '), "--turns", "0"], output, errors);

        Assert.Equal((2, "", Named(mention)), (status, output.ToString(), errors.ToString().TrimEnd()));
        // Only the folder prepared above is left, so a refused run has made neither NEW nor
        // anything else beside it.
        Assert.Equal([used], Directory.GetFileSystemEntries(place.Path));
        Assert.False(cramped is not null && Path.Exists(cramped.Path));
    }

    [Theory]
    [InlineData(false, "the disk is full")]
    [InlineData(true, "the disk is read-only")]
    public void A_slot_linked_to_a_disk_where_no_draft_can_be_made_is_refused_though_the_data_folder_has_room(
        bool readOnly, string reason)
    {
        // The slot's link lies in a folder with room while its target lies on this disk. A check
        // of the data folder alone would let the run begin.
        using var disk = new SmallDisk();
        string saves = Directory.CreateDirectory(Path.Combine(place.Path, "saves")).FullName;
        string target = Path.Combine(disk.Path, "kept.txt");
        File.WriteAllText(target, "kept by the player");
        string link = new SaveSlot(saves, 2).FilePath;
        File.CreateSymbolicLink(link, target);
        // The disk is made read-only only now, since kept.txt had to be written to it first. The
        // other row relies on the disk as SmallDisk makes it, with no call to Fill.
        if (readOnly)
        {
            disk.MakeReadOnly();
        }

        using var errors = new StringWriter();
        int status = Program.Run(["--data-dir", saves, "--slot", "2", "--turns", "0"], TextWriter.Null, errors);

        string expected = $"{link} leads into {disk.Path}, which takes no save ({reason}): "
            + "no game can be saved in slot 2. Give another --slot.";
        Assert.Equal((2, expected), (status, errors.ToString().TrimEnd()));
        // The link is still the only entry beside itself, and the target the only one on the disk:
        // the refusal leaves no draft or lock in either place.
        Assert.Equal([link], Directory.GetFileSystemEntries(saves));
        Assert.Equal([target], Directory.GetFileSystemEntries(disk.Path));
        Assert.Equal("kept by the player", File.ReadAllText(target));
    }

    [Fact]
    public void A_folder_named_through_a_link_and_dots_is_the_one_that_the_system_means_for_every_read_and_write()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows takes the dots before the link.");
        // Path.Combine joins the names without working out the dots, so far/../saves reaches the
        // program as written.
        string Named(string name) => Path.Combine(place.Path, name);
        Directory.CreateDirectory(Named("real/sub"));
        Directory.CreateDirectory(Named("saves"));
        // The system follows far to real/sub before it takes the dots, so far/../saves means
        // real/saves. Shortening the text first would give the saves folder beside the link
        // instead, which exists so that such a mistake would find a place to write.
        File.CreateSymbolicLink(Named("far"), Named("real/sub"));
        string[] arguments = ["--data-dir", Named("far/../saves"), "--seed", "3", "--turns", "1"];

        Assert.Equal(0, Program.Run(arguments, TextWriter.Null, TextWriter.Null));
        // The second run must load what the first one saved. If reading and writing took the name
        // differently, it would find no saved game and end with status 2.
        Assert.Equal(0, Program.Run([.. arguments, "--continue"], TextWriter.Null, TextWriter.Null));

        // The lock's file stays beside the save after both runs have ended, so it is expected here
        // too.
        Assert.Equal(
            ["BKDsavefile.txt", "BKDsavefile.txt.lock"], Directory.GetFiles(Named("real/saves")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Empty(Directory.GetFileSystemEntries(Named("saves")));
    }

    [Theory]
    [InlineData("missing", "it isn't there.")]
    [InlineData("file", "it is a file, not a folder.")]
    [InlineData("pointer", "it is a link to the file FILE, not a folder.")]
    [InlineData("/proc", "it takes no new folders.")]
    public void An_unusable_temporary_folder_is_refused_in_one_line_before_play_and_nothing_is_made(string temporary, string why)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The program's name, and /proc, are Linux's.");
        string file = Path.Combine(place.Path, "file");
        File.WriteAllText(file, "");
        File.CreateSymbolicLink(Path.Combine(place.Path, "pointer"), file);
        // Path.Combine drops the first part when the second is rooted, so the last row names /proc
        // itself and the others a name within the test's folder.
        string named = Path.Combine(place.Path, temporary);
        using Process simulator = Simulator(named, "--turns", "0");
        string output = simulator.StandardOutput.ReadToEnd();
        string errors = simulator.StandardError.ReadToEnd();
        simulator.WaitForExit();

        string expected = $"No temporary folder can be made in {named}/: {why.Replace("FILE", file)} "
            + "Set TMPDIR to a folder, or name one with --data-dir.";
        Assert.Equal((2, "", expected), (simulator.ExitCode, output, errors.TrimEnd()));
        // The two entries are file and pointer, made above.
        Assert.Equal(2, Directory.GetFileSystemEntries(place.Path).Length);
    }

    // Not SIGINT: a shell starts a program in the background with it ignored, and the runtime keeps it so.
    [Theory]
    [InlineData("TERM", 143)]
    [InlineData("HUP", 129)]
    public async Task A_signal_to_stop_ends_the_run_after_the_save_under_way_and_takes_its_temporary_folder_away(
        string signal, int status)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The program's name is Linux's.");
        CancellationToken cancelled = TestContext.Current.CancellationToken;
        using Process simulator = Simulator(place.Path, "--games", "1000000", "--json");
        // Errors are read from the start, so that the program can't come to a stop on a full pipe
        // that nobody empties.
        Task<string> errors = simulator.StandardError.ReadToEndAsync(cancelled);

        // A game's line comes once it has been played and saved.
        Assert.NotNull(await simulator.StandardOutput.ReadLineAsync(cancelled));
        // With a million games asked for, the run is still far from its end when the signal comes.
        await Signal(simulator, signal);
        // The rest of the output has to be read while the program ends: a write blocked on a full
        // pipe would keep it from coming to the point where it looks at the signal.
        Task<string> output = simulator.StandardOutput.ReadToEndAsync(cancelled);
        await ExitWithin(simulator, TimeSpan.FromMinutes(1), cancelled);
        await output;
        // The status is 128 and the number of the signal: SIGTERM is 15, which gives 143, and
        // SIGHUP is 1, which gives 129.
        Assert.Equal((status, ""), (simulator.ExitCode, await errors));
        // No --data-dir was given, so the run kept its saves in a folder of its own under TMPDIR,
        // which is this one.
        Assert.DoesNotContain(Directory.GetFileSystemEntries(place.Path), entry => entry.Contains("brasswake-", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_second_signal_ends_at_once_a_run_that_is_stuck_where_it_never_looks_at_the_first()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The program's name, and the system's word for what a thread waits on, are Linux's.");
        CancellationToken cancelled = TestContext.Current.CancellationToken;
        // Its output is never read, so that it comes to wait for ever to write a game's line, between two turns.
        using Process simulator = Simulator(place.Path, "--data-dir", place.Path, "--turns", "0", "--games", "1000000", "--json");
        Task<string> errors = simulator.StandardError.ReadToEndAsync(cancelled);
        // The first signal must find the program already blocked. Sent earlier, it could be
        // noticed between two games and end the run by itself.
        await UntilWaitingOnPipe(simulator, cancelled);

        await Signal(simulator, "TERM");
        using (var moment = CancellationTokenSource.CreateLinkedTokenSource(cancelled))
        {
            // The wait is meant to be cut short: the exception shows that a second after the first
            // signal the program was still running. Had it ended, nothing would be thrown and the
            // assertion would fail.
            moment.CancelAfter(TimeSpan.FromSeconds(1));
            await Assert.ThrowsAnyAsync<OperationCanceledException>(() => simulator.WaitForExitAsync(moment.Token));
        }

        // Nothing has read the output meanwhile, so the write is still blocked and only the second
        // signal can account for the end.
        await Signal(simulator, "TERM");
        await ExitWithin(simulator, TimeSpan.FromSeconds(30), cancelled);
        Assert.Equal((143, ""), (simulator.ExitCode, await errors));
    }

    [Theory]
    [InlineData(true, "The last save stands, in SLOT.")]
    [InlineData(false, "The last save stands, in SLOT: the CoralSea campaign, from April 1942.")]
    public async Task A_signal_after_failed_saves_ends_the_run_with_what_its_slot_holds(bool mended, string closing)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The program's name is Linux's.");
        CancellationToken cancelled = TestContext.Current.CancellationToken;
        // The disk is small enough to fill quickly, yet has room for the saves made before Fill is
        // called.
        using var disk = new SmallDisk(kibibytes: 1024);
        var slot = new SaveSlot(Path.Combine(disk.Path, "saves"), 0);
        using Process simulator = Simulator(place.Path, "--data-dir", slot.Folder, "--turns", "0", "--games", "1000000", "--json");
        // Output is drained throughout, unlike in the test above, so that the run keeps coming to
        // new saves.
        Task<string> output = simulator.StandardOutput.ReadToEndAsync(cancelled);
        // The first save has to be on the disk before it fills, or the slot would hold nothing for
        // the closing line to tell of.
        while (!File.Exists(slot.FilePath))
        {
            await Task.Delay(20, cancelled);
        }

        disk.Fill();
        // This line comes only once a save has failed. The bytes are read after it, because a save
        // could still succeed before the disk was full and change them.
        List<string> told = [await simulator.StandardError.ReadLineAsync(cancelled) ?? ""];
        byte[] before = File.ReadAllBytes(slot.FilePath);
        if (mended)
        {
            // Taking away the file that fills the disk gives the later saves room again.
            File.Delete(Path.Combine(disk.Path, "filler"));
        }

        // Each game saves another seed's opening, so a save that stands again shows.
        while (mended && File.ReadAllBytes(slot.FilePath).SequenceEqual(before))
        {
            await Task.Delay(20, cancelled);
        }

        await Signal(simulator, "TERM");
        await ExitWithin(simulator, TimeSpan.FromMinutes(1), cancelled);
        await output;
        // The closing line comes last, after any number of failures. The trailing line break is
        // trimmed first, so that told[^1] is that line and not an empty string.
        told.AddRange((await simulator.StandardError.ReadToEndAsync(cancelled)).TrimEnd().Split('\n'));
        Assert.Equal(143, simulator.ExitCode);
        Assert.All(told[..^1], line => Assert.StartsWith("The game could not be saved: The disk is full", line, StringComparison.Ordinal));
        Assert.Equal(closing.Replace("SLOT", slot.FilePath), told[^1]);
        // Only the mended run may have replaced the save. In the other, the failed saves must have
        // left the earlier one byte for byte.
        Assert.Equal(mended, !File.ReadAllBytes(slot.FilePath).SequenceEqual(before));
    }

    [Fact]
    public async Task A_run_whose_errors_go_to_the_disk_that_fills_tells_the_failed_saves_while_it_can_and_ends_with_status_1()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The program's name is Linux's.");
        CancellationToken cancelled = TestContext.Current.CancellationToken;
        using var disk = new SmallDisk(kibibytes: 1024);
        var slot = new SaveSlot(Path.Combine(disk.Path, "saves"), 0);
        string log = Path.Combine(disk.Path, "errors.log");
        // This makes the log before the disk fills and gives it a known first line, which the
        // check of the failures skips.
        File.WriteAllText(log, "The log begins.\n");
        const int Games = 2000;
        string simulate = Path.Combine(AppContext.BaseDirectory, "Simulate");
        using Process simulator = Process.Start(new ProcessStartInfo("bash")
        {
            ArgumentList = { "-c", $"exec '{simulate}' --data-dir '{slot.Folder}' --turns 0 --games {Games} --json 2>> '{log}'" },
            RedirectStandardOutput = true,
        })!;

        // Far fewer lines than this fill the pipe, so the run is still under way once the disk is full.
        Assert.NotNull(await simulator.StandardOutput.ReadLineAsync(cancelled));
        // The run has stopped at its full output pipe or soon will, and goes on once the rest is
        // read below. The games after that meet a full disk, for their saves and for the log
        // alike.
        disk.Fill();
        string rest = await simulator.StandardOutput.ReadToEndAsync(cancelled);
        await ExitWithin(simulator, TimeSpan.FromMinutes(2), cancelled);

        Assert.Equal(1, simulator.ExitCode);
        // One line was read before the disk was filled, so 1999 of the 2000 are left. Failed saves
        // and failed error lines have cost no game its result.
        Assert.Equal(Games - 1, rest.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        string[] told = File.ReadAllLines(log);
        // With two lines or fewer, the range from the second to the last but one would be empty,
        // and the check below would pass without looking at anything.
        Assert.True(told.Length > 2, string.Join('\n', told));
        // The last may have been cut off where the disk filled.
        Assert.All(told[1..^1], line => Assert.StartsWith("The game could not be saved: The disk is full", line, StringComparison.Ordinal));
        // The slot still holds the beginning of a save, not an empty file left by a failed write.
        Assert.StartsWith("SAVE ", File.ReadAllText(slot.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_signal_while_the_temporary_folder_is_deleted_still_gives_the_signal_s_status()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists("/usr/bin/strace"), "strace delays the deletion, on Linux.");
        CancellationToken cancelled = TestContext.Current.CancellationToken;
        // strace counts the delay in microseconds, so each rmdir is held up for four seconds
        // before it begins.
        string simulate = Path.Combine(AppContext.BaseDirectory, "Simulate");
        // The last step of the run's clean-up is to take away its folder, which is held up here for long enough.
        using Process tracer = Process.Start(new ProcessStartInfo(
            "strace", ["-f", "-qq", "-o", "/dev/null", "-e", "trace=rmdir", "-e", "inject=rmdir:delay_enter=4000000", simulate, "--turns", "0", "--json"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = place.Path },
        })!;
        Task<string> errors = tracer.StandardError.ReadToEndAsync(cancelled);
        Assert.NotNull(await tracer.StandardOutput.ReadLineAsync(cancelled));
        // The game's line comes before the clean-up. One second later the run should have reached
        // the deletion, with about three of the four seconds still to go.
        await Task.Delay(TimeSpan.FromSeconds(1), cancelled);

        // The signal goes to the simulator itself, strace's child, and not to strace, which only
        // passes on how its child ended.
        await Signal(Process.GetProcessById(SimulatorUnder(tracer)), "TERM");
        await ExitWithin(tracer, TimeSpan.FromMinutes(1), cancelled);

        Assert.Equal((143, ""), (tracer.ExitCode, await errors));
        // The deletion that the signal fell into was still carried through.
        Assert.Empty(Directory.GetFileSystemEntries(place.Path));
    }

    [Fact]
    public void Continued_games_each_start_from_the_slot_s_position_before_the_run()
    {
        // The run in many plays seeds 20, 21 and 22 and leaves the last game's save. The run in
        // alone plays only seed 22, from a copy of the same starting save.
        var many = new SaveSlot(Path.Combine(place.Path, "many"), 0);
        var alone = new SaveSlot(Path.Combine(place.Path, "alone"), 0);
        string[] Words(SaveSlot slot, string words) => [.. words.Split(' '), "--data-dir", slot.Folder, "--turns", "2"];
        Assert.Equal(0, Program.Run(Words(many, "--seed 8"), TextWriter.Null, TextWriter.Null));
        // File.Copy makes no folders, so the one for the copy has to be there first.
        Directory.CreateDirectory(alone.Folder);
        File.Copy(many.FilePath, alone.FilePath);

        Assert.Equal(0, Program.Run(Words(many, "--continue --seed 20 --games 3"), TextWriter.Null, TextWriter.Null));
        Assert.Equal(0, Program.Run(Words(alone, "--continue --seed 22"), TextWriter.Null, TextWriter.Null));

        // The third game, seeded with 22, went on from where the first began, not from the second's last save.
        Assert.Equal(File.ReadAllBytes(alone.FilePath), File.ReadAllBytes(many.FilePath));
    }

    /// <summary>
    /// A game is made only once the one before it has been played out, so that what a run has made by the end of its first
    /// game is the same for twenty games as for one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_game_of_a_run_is_made_only_as_it_comes_to_be_played(bool continued)
    {
        // The continued row needs a save in the slot to go on from. This run has to end before the
        // slot is held, or it would be refused.
        Assert.Equal(0, Program.Run(["--data-dir", place.Path, "--turns", "0"], TextWriter.Null, TextWriter.Null));
        using SlotHold hold = SlotHold.TryTake(new SaveSlot(place.Path, 0))!;
        // Gives the bytes allocated from the start of play to the end of the first game. Only this
        // thread's count is read, so tests running beside this one don't disturb it.
        long MadeByTheFirstGame(int games)
        {
            var options = new SimulationOptions
            {
                Campaigns = ["CoralSea"],
                Difficulty = 1,
                SandboxLevel = null,
                Continue = continued,
                Slot = 0,
                DataFolder = null,
                Games = games,
                FirstSeed = 5,
                Turns = 0,
                IdlePlayer = true,
                Json = true,
            };
            var simulation = new Simulation(options, hold, new SaveLog(hold.Slot, TextWriter.Null));
            // The count begins after the options and the simulation are made but before Games is
            // called, so games made ahead of their turn would be counted.
            long before = GC.GetAllocatedBytesForCurrentThread();
            using IEnumerator<GameResult> played = simulation.Play(simulation.Games(), CancellationToken.None).GetEnumerator();
            // One step plays one game. The rest are never asked for, and the enumerator is
            // disposed with them unplayed.
            Assert.True(played.MoveNext());
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first game of all also fills the tables and caches that every later one shares.
        MadeByTheFirstGame(1);
        long one = MadeByTheFirstGame(1);
        long twenty = MadeByTheFirstGame(20);

        // Twice the bytes of one game leaves room for small differences, while nineteen more games
        // made in advance are expected to go well past it.
        Assert.True(twenty < 2 * one, $"{twenty:N0} bytes for twenty games, {one:N0} for one.");
    }

    /// <summary>The program that strace started: its one child.</summary>
    private static int SimulatorUnder(Process tracer) =>
        int.Parse(File.ReadAllText($"/proc/{tracer.Id}/task/{tracer.Id}/children").Split(' ', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("--seed 2")]
    [InlineData("--continue")]
    public void A_slot_that_another_game_is_played_in_is_refused_before_play_and_left_as_it_is(string start)
    {
        var slot = new SaveSlot(place.Path, 3);
        string[] Words(string words) => [.. words.Split(' '), "--data-dir", place.Path, "--slot", "3"];
        Assert.Equal(0, Program.Run(Words("--seed 1 --turns 0"), TextWriter.Null, TextWriter.Null));
        // These bytes are compared twice: they must be unchanged while the slot is held, and
        // different once the same command has been let through.
        byte[] saved = File.ReadAllBytes(slot.FilePath);
        using var output = new StringWriter();
        using var errors = new StringWriter();

        // The test itself plays the part of the other game, by holding the slot from within the
        // same process.
        using (SlotHold? other = SlotHold.TryTake(slot))
        {
            Assert.NotNull(other);
            int status = Program.Run(Words($"{start} --turns 1"), output, errors);

            string refusal =
                $"Another game is being played in slot 3 ({slot.FilePath}): give another --slot, or end that game first.";
            Assert.Equal((2, "", refusal), (status, output.ToString(), errors.ToString().TrimEnd()));
            Assert.Equal(saved, File.ReadAllBytes(slot.FilePath));
        }

        // The hold was given up at the end of the block, so the same words now succeed. That shows
        // the hold alone was the reason for the refusal.
        Assert.Equal(0, Program.Run(Words($"{start} --turns 1"), TextWriter.Null, TextWriter.Null));
        Assert.NotEqual(saved, File.ReadAllBytes(slot.FilePath));
    }

    [Fact]
    public void A_held_slot_refuses_a_continue_before_its_save_is_read()
    {
        var slot = new SaveSlot(place.Path, 3);
        // This save can't be loaded. Were it read before the slot is taken, the run would complain
        // of the save, as in the next test, and not of the other game.
        File.WriteAllText(slot.FilePath, "SAVE 145-damaged");
        using var errors = new StringWriter();
        using SlotHold? other = SlotHold.TryTake(slot);

        int status = Program.Run(["--continue", "--data-dir", place.Path, "--slot", "3"], TextWriter.Null, errors);

        string refusal =
            $"Another game is being played in slot 3 ({slot.FilePath}): give another --slot, or end that game first.";
        Assert.Equal((2, refusal), (status, errors.ToString().TrimEnd()));
    }

    [Theory]
    [InlineData(null, "there is no saved game in this slot.")]
    [InlineData("SAVE 145-damaged", "")]
    public void A_continue_that_comes_to_no_game_lets_its_slot_go_and_makes_nothing(
        string? save, string reason)
    {
        var slot = new SaveSlot(place.Path, 3);
        if (save is not null)
        {
            File.WriteAllText(slot.FilePath, save);
        }

        using var errors = new StringWriter();

        int status = Program.Run(["--continue", "--data-dir", place.Path, "--slot", "3"], TextWriter.Null, errors);

        Assert.Equal(2, status);
        // For the damaged save the reason is empty, so only the beginning of the line is checked
        // and its wording is left open.
        Assert.StartsWith($"Cannot load {slot.FilePath}: {reason}", errors.ToString(), StringComparison.Ordinal);
        // The lock's file may stay beside a save, but nothing is made where there is none.
        string[] left = Directory.GetFileSystemEntries(place.Path);
        Assert.Equal(save is null ? [] : [slot.FilePath], save is null ? left : left.Except([SlotHold.LockPathOf(slot)]));
        using SlotHold? free = SlotHold.TryTake(slot);
        // A null here would mean that the refused run still held the slot.
        Assert.NotNull(free);
    }

    /// <summary>
    /// The first string lists the results that the log is given, in order, and the second says what
    /// the slot's file holds at the end. The two are set up separately, since SaveLog is only told
    /// of results. The status follows the last result other than none: 0 if it was saved or
    /// doubted, 1 if it failed or was lost.
    /// </summary>
    [Theory]
    [InlineData("saved", "", 0)]
    [InlineData("failed", "", 1, "There is no saved game in SLOT.")]
    [InlineData("failed saved", "game", 0, "The last save stands, in SLOT.")]
    [InlineData("failed saved failed", "game", 1, "The last save stands, in SLOT: the CoralSea campaign, from April 1942.")]
    [InlineData("saved failed failed", "game", 1, "The last save stands, in SLOT: the CoralSea campaign, from April 1942.")]
    [InlineData("failed saved none", "game", 0, "The last save stands, in SLOT.")]
    [InlineData("doubted saved", "game", 0, "The last save stands, in SLOT.")]
    [InlineData("failed doubted", "game", 0, "The last save stands, in SLOT, but the disk may not have kept it.")]
    [InlineData("doubted failed", "SAVE 145-damaged", 1, "The save in SLOT can't be read: the file is cut off.")]
    [InlineData("saved failed", "bytes", 1, "The save in SLOT can't be read: the file is not text.")]
    [InlineData("saved lost", "Philippines", 1, "The slot now belongs to another game: SLOT holds the Philippines campaign, "
        + "from September 1944, and is that game's to replace.")]
    [InlineData("lost", "", 1, "The slot now belongs to another game: SLOT holds no save yet.")]
    public void Each_failed_save_is_told_as_it_fails_and_the_run_ends_with_what_the_slot_holds(
        string saves, string slotHolds, int status, params string[] closing)
    {
        var slot = new SaveSlot(place.Path, 1);
        if (slotHolds is "game" or "Philippines")
        {
            // With no campaign named, the run saves the opening that the closing lines call the
            // CoralSea campaign, from April 1942.
            string[] campaign = slotHolds == "game" ? [] : ["--campaign", slotHolds];
            Assert.Equal(
                0, Program.Run(["--data-dir", place.Path, "--slot", "1", "--turns", "0", .. campaign], TextWriter.Null, TextWriter.Null));
        }
        else if (slotHolds == "bytes")
        {
            File.WriteAllBytes(slot.FilePath, [0xff, 0xfe]);
        }
        else if (slotHolds.Length > 0)
        {
            File.WriteAllText(slot.FilePath, slotHolds);
        }

        using var errors = new StringWriter();
        bool lost = false;
        // The log is given a function and not a value, so it sees lost as it is when it asks. At
        // Finish that is what the last result set.
        var log = new SaveLog(slot, errors, () => lost);
        List<string> expected = [];

        foreach (string save in saves.Split(' '))
        {
            // A save that fails for the slot being taken is told as any failure; what differs is the run's last word.
            lost = save == "lost";
            log.Add(save switch
            {
                "saved" => SaveResult.Success,
                "doubted" => SaveResult.Success with { Warning = "DOUBT" },
                "failed" or "lost" => new SaveResult(false, "FAILED"),
                _ => SaveResult.NotSaved,
            });
            expected.AddRange(save switch
            {
                "failed" or "lost" => ["FAILED"],
                "doubted" => ["DOUBT"],
                _ => [],
            });
            // Checked after each result, so a failure must be told at once and not kept for the
            // end. For "failed saved none" the list is FAILED after all three, as the other two
            // add nothing.
            Assert.Equal(expected, Lines(errors));
        }

        Assert.Equal(status, log.Finish());
        // A run whose saves all succeeded gets no closing line. Any failure or doubt brings
        // exactly one, after the lines already told.
        Assert.Equal([.. expected, .. closing.Select(line => line.Replace("SLOT", slot.FilePath))], Lines(errors));
    }

    /// <summary>Starts the simulator as a program of its own, with this temporary folder.</summary>
    private static Process Simulator(string temporary, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Simulate"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = temporary },
        })!;

    /// <summary>
    /// Process.Kill sends only SIGKILL on Linux, which no program can handle, so the system's kill
    /// program sends the signal by name.
    /// </summary>
    private static async Task Signal(Process process, string signal) =>
        await Run("kill", $"-{signal}", process.Id.ToString(CultureInfo.InvariantCulture));

    private static async Task Run(string program, params string[] arguments)
    {
        using Process run = Process.Start(program, arguments);
        await run.WaitForExitAsync(TestContext.Current.CancellationToken);
        // kill fails when the process is already gone, so a run that ended too early shows here.
        Assert.Equal(0, run.ExitCode);
    }

    /// <summary>Waits for the program to end, and ends it if it takes longer than this.</summary>
    private static async Task ExitWithin(Process process, TimeSpan patience, CancellationToken cancelled)
    {
        // The linked source ends the wait when the patience runs out or when the test itself is
        // cancelled.
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(cancelled);
        timer.CancelAfter(patience);
        try
        {
            await process.WaitForExitAsync(timer.Token);
        }
        catch (OperationCanceledException)
        {
            // Giving up the wait doesn't stop the program, which could go on through its million
            // games after the test has failed. The exception is thrown again so that the test
            // still fails.
            process.Kill();
            throw;
        }
    }

    /// <summary>Waits until the program's main thread waits to write to a full pipe, as the system tells.</summary>
    /// <remarks>Only the main thread: one of the runtime's own waits on a pipe from the start.</remarks>
    private static async Task UntilWaitingOnPipe(Process process, CancellationToken cancelled)
    {
        // On Linux a process's main thread has the process's own number, hence the same number
        // twice. The file wchan names the kernel function in which that thread sleeps.
        string main = $"/proc/{process.Id}/task/{process.Id}/wchan";
        // 600 tries with 50 milliseconds between them make about thirty seconds. The loop also
        // stops if the program ends, which leads to the same failure below.
        for (int tries = 0; tries < 600 && !process.HasExited; tries++)
        {
            if (File.ReadAllText(main).Contains("pipe_write", StringComparison.Ordinal))
            {
                return;
            }

            await Task.Delay(50, cancelled);
        }

        process.Kill();
        Assert.Fail("The simulator never came to wait on the pipe.");
    }

    /// <summary>A letter that no drive of this machine has.</summary>
    private static string MissingDrive()
    {
        string[] drives = [.. DriveInfo.GetDrives().Select(drive => drive.Name[..1])];
        // Counting 23 letters from D reaches Z, so A, B and C are never offered. If every one were
        // in use, First would throw.
        return Enumerable.Range('D', 23).Select(letter => ((char)letter).ToString()).First(letter => !drives.Contains(letter));
    }

    /// <summary>
    /// Each line told ends with a line break, so the split leaves an empty string at the end, which
    /// is dropped: "FAILED" and a break give one line, and an empty writer gives none.
    /// </summary>
    private static string[] Lines(StringWriter errors) => errors.ToString().Split(Environment.NewLine)[..^1];
}
