using Avalonia.Controls;

namespace Brasswake.Menu.Views;

/// <summary>The set-up of a sandbox game.</summary>
internal sealed partial class SandboxView : UserControl
{
    public SandboxView() => InitializeComponent();
}
