using Avalonia.Controls;

namespace Brasswake.Screen.Views;

/// <summary>What floats over the map and lets clicks through: the victory panel and the alert.</summary>
internal sealed partial class MapOverlay : UserControl
{
    public MapOverlay() => InitializeComponent();
}
