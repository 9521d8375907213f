using Avalonia;
using Avalonia.Automation.Peers;
using Avalonia.Controls;

namespace Brasswake.Screen.Views;

/// <summary>
/// A part of the game screen's page, which a replay may cover. Beneath a replay it is kept laid out, for it to show at once
/// as the replay closes, but unseen and out of reach; and a screen reader, which would read it all the same, is shown none
/// of it.
/// </summary>
internal sealed class PagePart : Decorator
{
    public static readonly StyledProperty<bool> IsBeneathProperty = AvaloniaProperty.Register<PagePart, bool>(nameof(IsBeneath));

    public bool IsBeneath
    {
        get => GetValue(IsBeneathProperty);
        set => SetValue(IsBeneathProperty, value);
    }

    protected override AutomationPeer OnCreateAutomationPeer() => new Peer(this);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsBeneathProperty && ControlAutomationPeer.FromElement(this) is Peer peer)
        {
            peer.Reread();
        }
    }

    private sealed class Peer(PagePart part) : NoneAutomationPeer(part)
    {
        /// <summary>Has the children read again, and a screen reader told that they changed.</summary>
        public void Reread() => InvalidateChildren();

        protected override IReadOnlyList<AutomationPeer>? GetChildrenCore() => part.IsBeneath ? null : base.GetChildrenCore();
    }
}
