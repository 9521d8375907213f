using Avalonia.Controls;

namespace Brasswake.Menu.Views;

/// <summary>The save slots, to continue a game from or to keep a new one in.</summary>
internal sealed partial class SaveSlotView : UserControl
{
    public SaveSlotView() => InitializeComponent();
}
