using Avalonia.Controls;

namespace Brasswake.Screen.Views;

/// <summary>An engraving for the room that a short page or list leaves on the panel, if that is enough.</summary>
internal sealed partial class CompassRose : UserControl
{
    public CompassRose() => InitializeComponent();
}
