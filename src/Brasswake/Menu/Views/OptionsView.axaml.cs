using Avalonia.Controls;

namespace Brasswake.Menu.Views;

/// <summary>The options, beside a sample of the map.</summary>
internal sealed partial class OptionsView : UserControl
{
    public OptionsView() => InitializeComponent();
}
