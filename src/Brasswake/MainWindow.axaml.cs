using Avalonia;
using Avalonia.Controls;
using Brasswake.Core;
using Brasswake.Screen.Views;

namespace Brasswake;

/// <summary>The game's one window. It shows one screen at a time, scaled to suit its size.</summary>
internal sealed partial class MainWindow : Window
{
    private const double TitleBarAllowance = 40;

    public MainWindow(GameLog log)
    {
        InitializeComponent();
        Stage.Log = log;
    }

    /// <summary>The window disposes of the screen that it replaces.</summary>
    public Control? CurrentScreen
    {
        get => Stage.Child;
        set
        {
            Control? previous = Stage.Child;
            Stage.Child = value;
            (previous as IDisposable)?.Dispose();
        }
    }

    /// <summary>The player may be asked first, and the window then closes only if told to.</summary>
    protected override void OnClosing(WindowClosingEventArgs e)
    {
        // The close button and the system's quit ask; a close that the game asks for itself, as when the player has
        // agreed to leave, goes ahead.
        if (!e.IsProgrammatic && CurrentScreen is GameScreen screen && !screen.UI.MayLeave(Close))
        {
            e.Cancel = true;
        }

        base.OnClosing(e);
    }

    /// <summary>Shrinks the window's first size to what the monitor has room for.</summary>
    public void FitToScreen()
    {
        if ((Screens.Primary ?? (Screens.All is [var first, ..] ? first : null)) is { } monitor)
        {
            Size room = monitor.WorkingArea.Size.ToSize(monitor.Scaling);
            Width = Math.Min(Width, room.Width);
            Height = Math.Min(Height, room.Height - TitleBarAllowance);
            MinWidth = Math.Min(MinWidth, Width);
            MinHeight = Math.Min(MinHeight, Height);
        }
    }
}
