using Avalonia.Controls;

namespace Brasswake.Screen.Details;

/// <summary>The unit window's dialog.</summary>
internal sealed partial class InfoWindow : UserControl
{
    public InfoWindow() => InitializeComponent();
}
