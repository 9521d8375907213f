using Avalonia.Controls;

namespace Brasswake.Screen.Review;

/// <summary>The log window's dialog.</summary>
internal sealed partial class LogWindow : UserControl
{
    public LogWindow() => InitializeComponent();
}
