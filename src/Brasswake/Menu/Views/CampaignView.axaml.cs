using Avalonia.Controls;

namespace Brasswake.Menu.Views;

/// <summary>The choice of a campaign, with its history and its map.</summary>
internal sealed partial class CampaignView : UserControl
{
    public CampaignView() => InitializeComponent();
}
