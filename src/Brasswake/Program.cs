using Avalonia;
using Avalonia.Controls.ApplicationLifetimes;
using Brasswake.Art.Aircraft;
using Brasswake.Art.Ships;
using Brasswake.Core.Campaigns;
using Brasswake.Core.Files;
using Brasswake.Menu.Content;
using Brasswake.Platform;
using Brasswake.Platform.Sound;
using Brasswake.Screen.Tutorial;

namespace Brasswake;

/// <summary>Opens the window, and keeps the game's host until it closes.</summary>
internal static class Program
{
    private const int ErrorNumber = 2;

    [STAThread]
    private static int Main(string[] arguments)
    {
        // Standard error may be closed or on a full disk: what it can't take is dropped, and nothing else stops for it.
        Console.SetError(Outlet.Standard(ErrorNumber, () => Console.Error));
        try
        {
            return new CommandLine().Run(arguments, Console.Error, Play);
        }
        catch (Exception failure) when (BuiltInData.FaultIn(failure) is { } fault)
        {
            // A faulty table, found by the check or as the command line looked up a campaign.
            Console.Error.WriteLine(fault.Message);
            return CommandLine.BadInputStatus;
        }
    }

    private static int Play(StartOptions start)
    {
        NativeHeap.KeepSmall();
        // Checked while the display opens, and before anything of the game is made.
        Task tables = Task.Run(() => BuiltInData.LoadAll(
            typeof(AircraftPictures), typeof(ShipPictures), typeof(CampaignDescription), typeof(Slide), typeof(SiblingProduct),
            typeof(TutorialScript)));
        WarmUp.Begin(start);
        using var lifetime = new ClassicDesktopStyleApplicationLifetime();
        if (!TryOpenDisplay(lifetime))
        {
            return CommandLine.BadInputStatus;
        }

        tables.GetAwaiter().GetResult();

        var host = new GameHost(start);
        using SoundDevice sound = host.Sound;
        FrameTimer.Drive(host.Clock);
        var window = new MainWindow(host.Log);
        window.FitToScreen();
        var crashGuard = new CrashGuard(window, host);
        var navigator = new Navigator(window, host);
        using var logOut = new LogOut(window, Console.Error);
        lifetime.Exit += (_, _) =>
        {
            navigator.Dispose();
            crashGuard.Dispose();
        };
        if (!TryShowFirstScreen(navigator))
        {
            return CommandLine.BadInputStatus;
        }

        // Not before: a machine without sound complains on standard error, where a refusal must stand alone.
        sound.Open();
        lifetime.MainWindow = window;
        return lifetime.Start();
    }

    private static bool TryShowFirstScreen(Navigator navigator)
    {
        if (navigator.ShowFirstScreen() is not { } refusal)
        {
            return true;
        }

        Console.Error.WriteLine(CommonOptions.OneLine(refusal));
        return false;
    }

    private static bool TryOpenDisplay(IApplicationLifetime lifetime)
    {
        try
        {
            AppBuilder.Configure<App>()
                .UsePlatformDetect()
                .WithInterFont()
                .With(GraphicsDevice.X11Options())
                .SetupWithLifetime(lifetime);
            return true;
        }
        catch (Exception failure)
        {
            // The windowing platforms report a missing display or library with no exception type of their own.
            Console.Error.WriteLine($"Brasswake needs a display and could not open one: {failure.Message.Split('\n')[0]}");
            return false;
        }
    }
}
