using Avalonia.Controls;
using Avalonia.Input;

namespace Brasswake.Menu.Views;

/// <summary>A picture of the game with its numbered remarks. It fills the screen, and takes every press.</summary>
internal sealed partial class SlideshowView : UserControl
{
    public SlideshowView() => InitializeComponent();

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        if (e.Properties.IsLeftButtonPressed && DataContext is MenuManager menu)
        {
            menu.Slideshow.PollClick();
        }
    }
}
