using Avalonia.Controls;

namespace Brasswake.Menu.Views;

/// <summary>The choice of a side for a new campaign.</summary>
internal sealed partial class SideView : UserControl
{
    public SideView() => InitializeComponent();
}
