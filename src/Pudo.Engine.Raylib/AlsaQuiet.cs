using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pudo.Engine.Raylib;

/// <summary>
/// Hands the ALSA library a do-nothing error handler, so a machine without a sound card does
/// not fill the terminal with its messages; we log our own one-line note instead.
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static int installed;

    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref installed, 1) == 1) return;
        try
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
            if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
            var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set;
            setHandler(&Ignore);
            // The library stays loaded: the handler must outlive every later use of it.
        }
        catch (Exception ex) when (ex is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException)
        {
            // No ALSA at all: nothing will print either.
        }
    }

    // The real signature ends in "...": a callee that ignores its arguments is safe to hand over.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr fmt) { }
}
