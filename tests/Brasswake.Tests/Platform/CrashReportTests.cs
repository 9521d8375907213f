/*
 * Writes failures through CrashReport into a temporary data folder, then checks the sentence that
 * Write returns and the text left in the file. Write tells its own failure in that sentence, so
 * the tests of bad disks, links and folders compare words instead of catching exceptions. Others
 * check that the file keeps whole reports within MostLength, and that writers at the same time, in
 * one program or in two, lose none of each other's reports. The test of two programs starts
 * Many_reports_in_a_row_are_all_kept twice and hands both the same folder through environment
 * variables.
 */
using System.Diagnostics;
using Brasswake.Core.Files;
using Brasswake.Core.Tests.Fixtures;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests.Platform;

public sealed class CrashReportTests : IDisposable
{
    /// <summary>Set for a program that a test starts: the folder that it shares with another, and its reports' mark.</summary>
    private const string SharedFolder = "BRASSWAKE_SHARED_REPORTS";
    private const string Mark = "BRASSWAKE_REPORTS_MARK";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share this folder,
    /// and Dispose removes it with all that the test left there.
    /// </summary>
    private readonly DataFolder folder = new(Directory.CreateTempSubdirectory("brasswake-").FullName);

    /// <summary>
    /// Makes a new CrashReport at each use, so nothing carries over in memory: each Write has only
    /// the file to go by.
    /// </summary>
    private CrashReport Report => new(folder);

    public void Dispose() => Directory.Delete(folder.Location, recursive: true);

    /// <summary>
    /// Opening a pipe can block until someone opens its other end. Write therefore runs on another
    /// thread, which lets the timeout fail the test instead of hanging the run.
    /// </summary>
    [Fact(Timeout = 20_000)]
    public async Task A_pipe_in_the_report_s_place_is_replaced_not_waited_on()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no named pipes among its files.");
        Process.Start("mkfifo", [Report.FilePath]).WaitForExit();

        string told = await Task.Run(() => Report.Write(new InvalidOperationException("The boiler burst.")),
            TestContext.Current.CancellationToken);

        Assert.Equal($"A report has been written to {Report.FilePath}", told);
        // Reading a pipe would block as well, so getting the text back shows that a plain file has
        // taken its place.
        Assert.Contains("InvalidOperationException: The boiler burst.", File.ReadAllText(Report.FilePath));
    }

    /// <summary>
    /// A failed flush of the file means that there is no report to point to. A failed flush of the
    /// folder leaves a written file whose entry may be lost, so the path is told with a warning.
    /// </summary>
    [Theory]
    [InlineData(FailingDisk.FileFlush, "No report could be written: Input/output error")]
    [InlineData(FailingDisk.FolderFlush, "A report has been written to {0}, but the disk may not have kept it: Input/output error")]
    public void A_write_that_fails_at_the_disk_is_told_in_the_report_s_words(int failingFlush, string told)
    {
        var report = new CrashReport(folder, FailingDisk.FailingAt(failingFlush));

        string written = report.Write(new InvalidOperationException("The boiler burst."));

        Assert.Equal(told.Replace("{0}", report.FilePath, StringComparison.Ordinal), written);
    }

    /// <summary>
    /// {0} stands for the report's path. Both kinds of link must name the report's own path and the
    /// final missing target, so "chain" expects the same words as "nowhere", without the link
    /// between.
    /// </summary>
    [Theory]
    [InlineData("lock folder", "No report could be written: {0}.lock is a folder, and a lock must be a plain file of its own.")]
    [InlineData("nowhere", "No report could be written: {0} is a link to nowhere ({0}.gone doesn't exist).")]
    [InlineData("chain", "No report could be written: {0} is a link to nowhere ({0}.gone doesn't exist).")]
    public void What_stands_in_the_way_is_named_as_what_it_is(string kind, string told)
    {
        if (kind == "nowhere")
        {
            File.CreateSymbolicLink(Report.FilePath, $"{Report.FilePath}.gone");
        }
        else if (kind == "chain")
        {
            // The first link leads to one that is there, and only the second leads nowhere.
            File.CreateSymbolicLink(Report.FilePath, $"{Report.FilePath}.a");
            File.CreateSymbolicLink($"{Report.FilePath}.a", $"{Report.FilePath}.gone");
        }
        else
        {
            Directory.CreateDirectory($"{Report.FilePath}.lock");
        }

        string written = Report.Write(new InvalidOperationException("The boiler burst."));

        Assert.StartsWith(told.Replace("{0}", Report.FilePath, StringComparison.Ordinal), written, StringComparison.Ordinal);
        Assert.Contains(kind is "nowhere" or "chain" ? Report.FilePath : $"{Report.FilePath}.lock", written, StringComparison.Ordinal);
        // Writing through a dangling link would create its target, so the missing file shows that
        // the link wasn't followed.
        Assert.False(File.Exists($"{Report.FilePath}.gone"));
    }

    [Fact]
    public void The_file_keeps_the_latest_reports_whole_and_no_more_than_its_room()
    {
        for (int failure = 0; failure < 100; failure++)
        {
            // The padding makes each report longer than 2,000 characters, so a hundred of them
            // overrun the room and the oldest must go.
            Report.Write(new InvalidOperationException($"Failure {failure}. {new string('x', 2000)}"));
        }

        string text = File.ReadAllText(Report.FilePath);
        string[] reports = text.Split("\n\n", StringSplitOptions.RemoveEmptyEntries);
        // Only whole reports are dropped, so the file can fall short of its limit by almost one
        // report. The 3,000 leaves room for one with its heading.
        Assert.InRange(text.Length, CrashReport.MostLength - 3000, CrashReport.MostLength);
        // A report cut in the middle would be left at the start of the file without its heading.
        Assert.All(reports, report => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ Brasswake ", report));
        Assert.Contains("Failure 99. ", reports[^1], StringComparison.Ordinal);
        // The reports that stay are the last ones without a gap: if 30 are left, the first must be
        // number 100 - 30 = 70 and the last 99.
        Assert.Contains($"Failure {100 - reports.Length}. ", reports[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// The older text is to be cut exactly where a heading begins. A cut that looks for the next
    /// heading only after that point would lose a report that fits.
    /// </summary>
    [Fact]
    public void A_report_whose_heading_falls_exactly_at_the_cut_is_kept()
    {
        var failure = new InvalidOperationException("The boiler burst.");
        Report.Write(failure);
        string report = File.ReadAllText(Report.FilePath);
        string older = report.Replace("The boiler burst.", "The older one.", StringComparison.Ordinal);
        string heading = report.Replace("The boiler burst.", "The one at the cut. ", StringComparison.Ordinal);
        // The x's fill this report up to MostLength - report.Length. With the next report, as long
        // as the first, it then fills the file to the last character, and only the older one in
        // front must go.
        string atTheCut = report.Replace("The boiler burst.",
            $"The one at the cut. {new string('x', CrashReport.MostLength - report.Length - heading.Length)}",
            StringComparison.Ordinal);
        File.WriteAllText(Report.FilePath, older + atTheCut);

        Report.Write(failure);

        // Checks the sum on which the test rests. It holds because the same exception, never
        // thrown and so without a stack trace, gives a report of the same length each time.
        Assert.Equal(CrashReport.MostLength, atTheCut.Length + report.Length);
        Assert.StartsWith(atTheCut, File.ReadAllText(Report.FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Two_failures_at_once_are_both_reported()
    {
        // firstOnDisk tells that the first writer has reached its flush, and secondDone lets it go
        // on.
        using var firstOnDisk = new SemaphoreSlim(0);
        using var secondDone = new SemaphoreSlim(0);
        int flushes = 0;
        var first = new CrashReport(folder, file =>
        {
            // The first is slowed on the disk, long enough for the other to write its own whole, had it not waited.
            if (Interlocked.Increment(ref flushes) == 1)
            {
                firstOnDisk.Release();
                // The wait is bounded, so the first writer goes on even if the release never
                // comes. Later flushes by the same writer skip this branch.
                secondDone.Wait(TimeSpan.FromSeconds(1));
            }

            Disk.Flush(file);
        });

        Task<string> slowed = Task.Run(() => first.Write(new InvalidOperationException("The boiler burst.")), Cancelled);
        // The second writer starts only when the first is in the middle of its write; otherwise
        // the two might simply follow each other.
        Assert.True(await firstOnDisk.WaitAsync(TimeSpan.FromSeconds(10), Cancelled));
        Task<string> other = Task.Run(() => Report.Write(new InvalidOperationException("The rudder jammed.")), Cancelled);
        // If the second writer waits its turn, it can't finish before the first is released, so
        // the delay ends this wait. If it doesn't wait, it finishes here, and the first may then
        // overwrite its report.
        await Task.WhenAny(other, Task.Delay(TimeSpan.FromMilliseconds(500), Cancelled));
        secondDone.Release();
        await Task.WhenAll(slowed, other);

        string text = File.ReadAllText(Report.FilePath);
        Assert.Contains("The boiler burst.", text, StringComparison.Ordinal);
        Assert.Contains("The rudder jammed.", text, StringComparison.Ordinal);
    }

    [Fact(Timeout = 120_000)]
    public async Task Two_programs_failing_at_once_keep_both_programs_reports()
    {
        string[] marks = ["First", "Second"];
        // Each process runs one test of this class, picked by its full name, with the shared
        // folder and its own mark in the environment.
        Process[] programs = [.. marks.Select(mark => TestProgram.Start(
            $"{typeof(CrashReportTests).FullName}.{nameof(Many_reports_in_a_row_are_all_kept)}",
            new Dictionary<string, string> { [SharedFolder] = folder.Location, [Mark] = mark }))];
        try
        {
            await Task.WhenAll(programs.Select(program => TestProgram.AssertPassed(program, Cancelled)));
        }
        finally
        {
            Array.ForEach(programs, program => program.Dispose());
        }

        string text = File.ReadAllText(Report.FilePath);
        // Looks for all 160 reports, 80 from each program. A program's own check can't see a loss
        // that happens after it has ended.
        Assert.All(marks.SelectMany(Failures), failure => Assert.Contains(failure, text, StringComparison.Ordinal));
    }

    /// <summary>
    /// Run alone, this writes to a folder of its own. The test of two programs at once runs two of it on one folder, where each
    /// finds its own reports kept, whatever the other has written in between.
    /// </summary>
    [Fact]
    public void Many_reports_in_a_row_are_all_kept()
    {
        // Without the variables, as in an ordinary run, the test uses its own folder and the mark
        // "Alone".
        var report = new CrashReport(Environment.GetEnvironmentVariable(SharedFolder) is { } shared ? new(shared) : folder);
        string[] failures = Failures(Environment.GetEnvironmentVariable(Mark) ?? "Alone");

        foreach (string failure in failures)
        {
            string told = report.Write(new InvalidOperationException(failure));
            Assert.StartsWith("A report has been written", told, StringComparison.Ordinal);
        }

        string text = File.ReadAllText(report.FilePath);
        // Looks only for reports with its own mark, since the other program may still be writing.
        Assert.All(failures, failure => Assert.Contains(failure, text, StringComparison.Ordinal));
    }

    [Fact]
    public void A_huge_file_from_before_the_cap_is_read_only_at_its_end()
    {
        // Sparse: it takes no room on the disk.
        using (FileStream file = File.Create(Report.FilePath))
        {
            // 1 << 30 is 1,073,741,824 zero bytes, with no heading anywhere among them.
            file.SetLength(1L << 30);
        }

        Report.Write(new InvalidOperationException("The boiler burst."));

        // The pattern spans the file from start to end, so one report and none of the old zeros
        // may be left.
        Assert.Matches(
            @"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\dZ Brasswake [^\n]+\nSystem.InvalidOperationException: The boiler burst.\n\n$",
            File.ReadAllText(Report.FilePath));
    }

    private static CancellationToken Cancelled => TestContext.Current.CancellationToken;

    /// <summary>Enough for two programs' reports to cross, few enough for all of both to fit in the file.</summary>
    private static string[] Failures(string mark) => [.. Enumerable.Range(0, 80).Select(failure => $"{mark} failure {failure}.")];
}
