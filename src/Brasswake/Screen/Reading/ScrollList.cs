using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;

namespace Brasswake.Screen.Reading;

/// <summary>A scrolling list that builds only the rows in view, and goes to its top whenever it is given new ones.</summary>
internal sealed class ScrollList : ItemsControl
{
    private ScrollViewer? scroller;

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        scroller = e.NameScope.Get<ScrollViewer>("PART_ScrollViewer");
        new DragScroller(scroller, e.NameScope.Get<Control>("PART_ItemsPresenter")).Watch();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ItemsSourceProperty)
        {
            scroller?.Offset = default;
        }
    }
}
