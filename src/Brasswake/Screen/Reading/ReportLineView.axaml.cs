using Avalonia.Controls;

namespace Brasswake.Screen.Reading;

/// <summary>One line of a report, in the layout that it asks for.</summary>
internal sealed partial class ReportLineView : UserControl
{
    public ReportLineView() => InitializeComponent();
}
