/*
 * Builds the menu's main panel from its XAML, adding no handlers here.
 */
using Avalonia.Controls;

namespace Brasswake.Menu.Views;

/// <summary>The main panel.</summary>
internal sealed partial class TitleView : UserControl
{
    public TitleView() => InitializeComponent();
}
