using Avalonia.Headless.XUnit;
using Avalonia.Threading;
using Brasswake.Platform;
using Brasswake.Tests.Fixtures;

namespace Brasswake.Tests;

public sealed class CrashGuardTests
{
    [AvaloniaFact]
    public void A_failure_is_reported_and_told_and_the_last_save_stays_whole()
    {
        using var player = new Player();
        GameHost host = player.Window.Host;
        using var guard = new CrashGuard(player.Window.Window, host);
        player.EndTurn();
        player.FinishReview();
        string save = File.ReadAllText(host.SaveSlot(0).FilePath);

        player.Click("End turn");
        Dispatcher.UIThread.Post(() => throw new InvalidOperationException("The boiler burst."));
        Dispatcher.UIThread.RunJobs();
        player.Window.Wait(1);

        string report = new CrashReport(host.Start.DataFolder).FilePath;
        Assert.Contains("InvalidOperationException: The boiler burst.", File.ReadAllText(report));
        Assert.Contains($"A report has been written to {report}", player.Texts);
        Assert.Equal(save, File.ReadAllText(host.SaveSlot(0).FilePath));
    }
}
