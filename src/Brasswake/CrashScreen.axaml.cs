using Avalonia.Controls;

namespace Brasswake;

/// <summary>Tells the player of an unexpected failure, and where its report is.</summary>
internal sealed partial class CrashScreen : UserControl
{
    public CrashScreen(string cause, string whereabouts, Action close)
    {
        InitializeComponent();
        Cause.Text = cause;
        Whereabouts.Text = whereabouts;
        CloseButton.Click += (_, _) => close();
    }

    /// <summary>Says where the report went, once that is known.</summary>
    public void Tell(string whereabouts) => Whereabouts.Text = whereabouts;
}
