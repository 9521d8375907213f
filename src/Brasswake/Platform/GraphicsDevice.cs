using Avalonia;

namespace Brasswake.Platform;

/// <summary>How the window is drawn on a Linux desktop.</summary>
internal static class GraphicsDevice
{
    /// <summary>
    /// Drawn with the graphics card where there is one, and with the processor otherwise. Without a card the system's
    /// OpenGL is a software rasteriser, which the window turns down only once it has loaded it: some 60 MB of compilers,
    /// drivers and idle threads kept to the end for nothing. So a machine without one is never asked for OpenGL.
    /// </summary>
    public static X11PlatformOptions X11Options() => new()
    {
        // Halves the time of a frame on a machine with no graphics card.
        UseRetainedFramebuffer = true,
        RenderingMode = HasOne() ? new X11PlatformOptions().RenderingMode : [X11RenderingMode.Software],
    };

    /// <summary>The kernel shows every card that OpenGL could use as a node of its own.</summary>
    private static bool HasOne() => Directory.Exists("/dev/dri") || File.Exists("/dev/nvidiactl");
}
