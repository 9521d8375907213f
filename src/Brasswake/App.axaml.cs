/*
 * Loads the application's XAML when Avalonia calls Initialize at startup.
 */
using Avalonia;
using Avalonia.Markup.Xaml;

namespace Brasswake;

/// <summary>Loads the theme.</summary>
internal sealed partial class App : Application
{
    public override void Initialize() => AvaloniaXamlLoader.Load(this);
}
