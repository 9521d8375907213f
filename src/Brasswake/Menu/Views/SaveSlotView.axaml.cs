using Avalonia.Controls;
using Avalonia.Interactivity;

namespace Brasswake.Menu.Views;

/// <summary>The save slots, to continue a game from or to keep a new one in.</summary>
internal sealed partial class SaveSlotView : UserControl
{
    public SaveSlotView() => InitializeComponent();

    private void OnSlotClick(object? sender, RoutedEventArgs e)
    {
        if (DataContext is MenuManager menu && sender is Button { DataContext: SlotSummary slot })
        {
            // Starting a game closes the menu, so the click must travel no further.
            e.Handled = true;
            menu.StartGame(slot.Number);
        }
    }
}
