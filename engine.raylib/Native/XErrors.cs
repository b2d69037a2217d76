using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Catches the X errors that Xlib's own handler would end the process for (it prints the failed request and exits):
/// a request the server refused costs that request, and the window hears of it to draw itself again another way.
/// </summary>
public static unsafe class XErrors
{
    static readonly delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint> setHandler = Find();
    static int count, lastCode, lastRequest, lastMinor;
    static int reported;

    static delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint> Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var f)) return null;
            return (delegate* unmanaged<delegate* unmanaged<nint, byte*, int>, nint>)f;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Puts the handler in place (again: a library that set its own for a moment may have left Xlib's).</summary>
    public static void Catch()
    {
        if (setHandler != null) setHandler(&Handle);
    }

    /// <summary>Errors caught since the last call; the first ones are logged.</summary>
    public static int Take()
    {
        int n = count;
        if (n == 0) return 0;
        count = 0;
        if (reported++ < 5)
            Log.Error($"The X server refused a request of the window ({n} time(s); error {lastCode}, request {lastRequest}.{lastMinor}): it is drawn whole again");
        return n;
    }

    [UnmanagedCallersOnly]
    static int Handle(nint display, byte* e)
    {
        // XErrorEvent on a 64-bit system: error_code, request_code and minor_code at 32, 33 and 34.
        count++;
        lastCode = e[32];
        lastRequest = e[33];
        lastMinor = e[34];
        return 0;
    }
}
