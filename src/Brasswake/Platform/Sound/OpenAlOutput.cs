using System.Runtime.InteropServices;
using Silk.NET.Core.Contexts;
using Silk.NET.OpenAL;

namespace Brasswake.Platform.Sound;

/// <summary>The OpenAL library, with the default device open and its context current.</summary>
internal sealed unsafe class OpenAlOutput(AL api, ALContext contexts, Device* device, Context* context) : IDisposable
{
    private const int HeadphoneSurround = 0x1992;
    private const int OutputLimiter = 0x199A;

    public AL Api => api;

    private static string LibraryName =>
        OperatingSystem.IsWindows() ? "openal.dll" : OperatingSystem.IsMacOS() ? "libopenal.dylib" : "libopenal.so";

    /// <summary>Null on a machine that lacks the library or a sound device.</summary>
    public static OpenAlOutput? TryOpen()
    {
        if (!NativeLibrary.TryLoad(LibraryName, typeof(OpenAlOutput).Assembly, null, out nint library))
        {
            return null;
        }

        var exports = new LamdaNativeContext(name => NativeLibrary.TryGetExport(library, name, out nint address) ? address : 0);
        var contexts = new ALContext(exports);
        QuietenAlsa();
        Device* device = contexts.OpenDevice(null);
        if (device is null)
        {
            return null;
        }

        // The limiter keeps a dozen bombs at once from clipping; simulated surround would only colour the music.
        int* attributes = stackalloc[] { HeadphoneSurround, 0, OutputLimiter, 1, 0 };
        Context* context = contexts.CreateContext(device, attributes);
        if (context is null)
        {
            contexts.CloseDevice(device);
            return null;
        }

        contexts.MakeContextCurrent(context);
        return new OpenAlOutput(new AL(exports), contexts, device, context);
    }

    /// <summary>
    /// Linux's sound library prints its own lines on the terminal while OpenAL looks for a device, eight of them on a
    /// machine with no sound card, though a missing device only means a silent game. OpenAL loads that same library, so
    /// a handler set here stands for both.
    /// </summary>
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsa);
        }
    }

    /// <remarks>The library's handler takes more arguments after these; a handler that reads none of them may ignore them.</remarks>
    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format)
    {
    }

    public void Dispose()
    {
        contexts.MakeContextCurrent(null);
        contexts.DestroyContext(context);
        contexts.CloseDevice(device);
    }
}
