/*
 * Sets up one application for the whole test assembly, with Skia in place of headless drawing, so
 * that TestWindow can capture frames and read colours from them.
 */
using Avalonia;
using Avalonia.Headless;
using Brasswake.Tests.Fixtures;

[assembly: AvaloniaTestApplication(typeof(TestApplication))]
[assembly: AvaloniaTestIsolation(AvaloniaTestIsolationLevel.PerAssembly)]

namespace Brasswake.Tests.Fixtures;

/// <summary>The real application and theme, drawing real pixels with no display.</summary>
internal static class TestApplication
{
    public static AppBuilder BuildAvaloniaApp() => AppBuilder.Configure<App>()
        .UseSkia()
        .UseHarfBuzz()
        .WithInterFont()
        .UseHeadless(new AvaloniaHeadlessPlatformOptions { UseHeadlessDrawing = false });
}
