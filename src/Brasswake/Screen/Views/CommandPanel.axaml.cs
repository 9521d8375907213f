using Avalonia.Controls;

namespace Brasswake.Screen.Views;

/// <summary>The panel beside the map: a title, the tabs, a report or the unit list, and what can be done next.</summary>
internal sealed partial class CommandPanel : UserControl
{
    public CommandPanel() => InitializeComponent();
}
