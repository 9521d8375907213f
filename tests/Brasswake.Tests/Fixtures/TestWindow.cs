using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Brasswake.Core;
using Brasswake.Platform;
using SkiaSharp;

namespace Brasswake.Tests.Fixtures;

/// <summary>
/// The game's window with a data folder of its own, unless the start names one, worked as a player would. Time passes only
/// when stepped.
/// </summary>
internal sealed class TestWindow : IDisposable
{
    private readonly DirectoryInfo dataFolder = Directory.CreateTempSubdirectory("brasswake-");

    /// <summary>Work on other threads that the clock's frames wait for, which each step lets finish first.</summary>
    private readonly List<Task> awaited = [];

    /// <param name="sharp">
    /// For a test that reads pixels. The others would spend most of their time filling them, so they are drawn at an eighth
    /// of the size; everything is still laid out, drawn and hit.
    /// </param>
    /// <param name="log">Keeps the log's lines, when given.</param>
    public TestWindow(int width = 1600, int height = 900, StartOptions? start = null, bool sharp = false, GameLog? log = null)
    {
        start ??= new StartOptions();
        Host = new GameHost(
            start.DataFolder == DataFolder.Default ? start with { DataFolder = new(dataFolder.FullName) } : start, log);
        Host.Clock.Awaiting = work =>
        {
            awaited.RemoveAll(task => task.IsCompleted);
            awaited.Add(work);
        };
        Window = new MainWindow(Host.Log) { Width = width, Height = height };
        if (!sharp && ScreenshotFolder is null)
        {
            Window.UseLayoutRounding = false;
            Window.SetRenderScaling(1.0 / 8);
        }

        Window.Show();
    }

    public GameHost Host { get; }

    public MainWindow Window { get; }

    public IEnumerable<string> Texts => Visible<TextBlock>().Select(text => text.Text ?? text.Inlines?.Text ?? "");

    private static string? ScreenshotFolder =>
        Environment.GetEnvironmentVariable("BRASSWAKE_SCREENSHOTS") is { Length: > 0 } folder ? folder : null;

    public T Show<T>(T screen)
        where T : Control
    {
        Window.CurrentScreen = screen;
        Settle();
        return screen;
    }

    /// <summary>The controls of a kind that the player can see.</summary>
    public IEnumerable<T> Visible<T>()
        where T : Control => Window.GetVisualDescendants().OfType<T>().Where(control =>
            control.IsEffectivelyVisible && control.GetSelfAndVisualAncestors().All(shown => shown.Opacity > 0));

    /// <summary>Where a point of a control lies in the window.</summary>
    public Point PointOf(Visual control, Point inside) =>
        control.TranslatePoint(inside, Window) ?? throw new InvalidOperationException($"{control} is not in the window.");

    public Rect BoundsOf(Visual control) =>
        new(PointOf(control, default), PointOf(control, new Rect(control.Bounds.Size).BottomRight));

    public Point CentreOf(Visual control) => PointOf(control, new Rect(control.Bounds.Size).Center);

    /// <summary>Clicks the one visible button with this caption.</summary>
    public void Click(string caption) => Click(Assert.Single(
        Visible<Button>(),
        button => button.GetVisualDescendants().OfType<TextBlock>().Any(text => text.Text == caption)));

    public void Click(Visual control, MouseButton button = MouseButton.Left) => Click(CentreOf(control), button);

    public void Click(Point point, MouseButton button = MouseButton.Left)
    {
        Window.MouseMove(point);
        Window.MouseDown(point, button);
        Window.MouseUp(point, button);
    }

    public void Drag(Point from, Point to, int steps = 5)
    {
        Window.MouseMove(from);
        Window.MouseDown(from, MouseButton.Left);
        for (int step = 1; step <= steps; step++)
        {
            Window.MouseMove(from + ((to - from) * step / steps), RawInputModifiers.LeftMouseButton);
        }

        Window.MouseUp(to, MouseButton.Left);
    }

    /// <summary>Turns the wheel; positive notches are away from the player.</summary>
    public void Wheel(Point point, double notches) => Window.MouseWheel(point, new Vector(0, notches));

    public void Press(PhysicalKey key)
    {
        Window.KeyPressQwerty(key, RawInputModifiers.None);
        Window.KeyReleaseQwerty(key, RawInputModifiers.None);
    }

    public void Resize(int width, int height)
    {
        Window.Width = width;
        Window.Height = height;
        Settle();
    }

    public void Step(int frames = 1)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            Finish(awaited);
            Host.Clock.Tick(FrameClock.FrameTime);
            Settle();
        }
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * FrameClock.FramesPerSecond));

    public SKBitmap Capture()
    {
        using WriteableBitmap frame = Window.CaptureRenderedFrame() ?? throw new InvalidOperationException("Nothing was drawn.");
        using ILockedFramebuffer pixels = frame.Lock();
        SKColorType order = pixels.Format == PixelFormat.Rgba8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888;
        using var borrowed = new SKBitmap();
        borrowed.InstallPixels(new SKImageInfo(pixels.Size.Width, pixels.Size.Height, order), pixels.Address, pixels.RowBytes);
        return borrowed.Copy();
    }

    public SKColor ColourAt(Point point)
    {
        Assert.True(Window.RenderScaling == 1, "Only a sharp window has pixels worth reading.");
        using SKBitmap picture = Capture();
        return picture.GetPixel((int)point.X, (int)point.Y);
    }

    /// <summary>Saves a picture of the window in the folder that BRASSWAKE_SCREENSHOTS names, if it names one.</summary>
    public void Screenshot(string name)
    {
        if (ScreenshotFolder is { } folder)
        {
            using SKBitmap picture = Capture();
            using FileStream file = File.Create(Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png"));
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }

    public void Dispose()
    {
        Window.Close();
        dataFolder.Delete(recursive: true);
    }

    /// <summary>Waits for the work, whether it succeeds or not: a failure is for the game to see, not the fixture.</summary>
    private static void Finish(List<Task> work)
    {
        Task[] waiting = [.. work];
        work.Clear();
        Task.WaitAll(waiting.Select(task => task.ContinueWith(_ => { }, TaskScheduler.Default)));
    }

    private static void Settle()
    {
        Dispatcher.UIThread.RunJobs();
        AvaloniaHeadlessPlatform.ForceRenderTimerTick();
    }
}
