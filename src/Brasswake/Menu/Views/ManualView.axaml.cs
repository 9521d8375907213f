/*
 * Shows the manual's chapters twice, as a list of contents and as the text, and scrolls the text
 * to the chapter whose button is pressed.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Interactivity;
using Brasswake.Menu.Content;

namespace Brasswake.Menu.Views;

/// <summary>The manual as one long page, with its contents to jump by.</summary>
internal sealed partial class ManualView : UserControl
{
    public ManualView()
    {
        InitializeComponent();
        // Both lists share the same chapter objects, so a button's chapter also finds its text.
        Contents.ItemsSource = Chapters.ItemsSource = ManualChapter.ReadAll();
    }

    private void OnChapterClick(object? sender, RoutedEventArgs e)
    {
        if (sender is Button { DataContext: ManualChapter chapter } && Chapters.ContainerFromItem(chapter) is { } text)
        {
            ManualScroller.Offset = new Vector(0, text.Bounds.Top);
        }
    }
}
