using Avalonia.Controls;

namespace Brasswake.Screen.Planning;

/// <summary>The select buttons, and below them a row for each unit.</summary>
internal sealed partial class UnitListView : UserControl
{
    public UnitListView() => InitializeComponent();
}
