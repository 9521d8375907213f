using Avalonia.Controls;

namespace Brasswake.Screen.Views;

/// <summary>The dialogs that open over the game screen, one at a time.</summary>
internal sealed partial class DialogLayer : UserControl
{
    public DialogLayer() => InitializeComponent();
}
