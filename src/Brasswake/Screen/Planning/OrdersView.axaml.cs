using Avalonia.Controls;

namespace Brasswake.Screen.Planning;

/// <summary>What the ticked units add up to, and the orders that they can be given.</summary>
internal sealed partial class OrdersView : UserControl
{
    public OrdersView() => InitializeComponent();
}
