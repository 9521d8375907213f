using Avalonia.Controls;

namespace Brasswake.Replay;

/// <summary>The stage, with the place's name and the skip button. Between replays it shows nothing and takes no clicks.</summary>
internal sealed partial class ReplayView : UserControl
{
    public ReplayView() => InitializeComponent();
}
