using Avalonia.Controls;

namespace Brasswake.Menu.Views;

/// <summary>What the menu says after a decided game.</summary>
internal sealed partial class SiblingView : UserControl
{
    public SiblingView() => InitializeComponent();
}
