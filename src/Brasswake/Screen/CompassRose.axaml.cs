using Avalonia.Controls;

namespace Brasswake.Screen;

/// <summary>The engraving on the panel, which shows where a short page or list leaves it bare.</summary>
internal sealed partial class CompassRose : UserControl
{
    public CompassRose() => InitializeComponent();
}
