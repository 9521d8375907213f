using Avalonia.Controls;

namespace Brasswake.Screen.Reading;

/// <summary>A report as a scrolling column of cards, in the colours of the sides that they are about.</summary>
internal sealed partial class ReportView : UserControl
{
    public ReportView() => InitializeComponent();
}
