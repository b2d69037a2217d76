using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The left-button presses and releases (and the exposures) that X has queued for the window, read just before GLFW takes them. GLFW
/// keeps only the button's state from one poll to the next, so a press and its release that arrive together (a
/// touchpad's tap, a click sent by a test) leave no trace there; read here, they stay two events in their order.
/// Only where the window's GL is GLX on the X connection GLFW reads; elsewhere nothing is seen.
/// </summary>
public static unsafe class XButtonPeek
{
    const int ButtonPress = 4, ButtonRelease = 5, Expose = 12, LeftButton = 1;

    // XCheckIfEvent calls the predicate on every queued event (reading what waits on the connection first); a
    // predicate that never matches removes nothing, so GLFW still gets every event.
    static readonly delegate* unmanaged<nint, byte*, delegate* unmanaged<nint, byte*, nint, int>, nint, int> checkIfEvent = Find();
    static readonly List<ButtonEvent> seen = new();
    static nint display;

    public readonly record struct ButtonEvent(bool Down, float X, float Y);

    /// <summary>
    /// True once the server has lost a part of the window's picture (moved, uncovered) since the last call: the
    /// window keeps no copy of it, so it must be drawn whole again.
    /// </summary>
    public static bool TakeExposed()
    {
        bool was = exposed;
        exposed = false;
        return was;
    }

    static bool exposed;

    static delegate* unmanaged<nint, byte*, delegate* unmanaged<nint, byte*, nint, int>, nint, int> Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XCheckIfEvent", out var f)) return null;
            return (delegate* unmanaged<nint, byte*, delegate* unmanaged<nint, byte*, nint, int>, nint, int>)f;
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>Watches the X connection of the GLX context current now (none: nothing is ever seen).</summary>
    public static void Attach()
    {
        var current = (delegate* unmanaged<nint>)GlLibrary.Function("glXGetCurrentDisplay");
        display = current == null || checkIfEvent == null ? 0 : current();
    }

    public static bool Attached => display != 0;

    /// <summary>The left-button events waiting now, in their order (the list is reused by the next call).</summary>
    public static IReadOnlyList<ButtonEvent> Take()
    {
        seen.Clear();
        if (display == 0) return seen;
        byte* ev = stackalloc byte[192]; // sizeof(XEvent)
        checkIfEvent(display, ev, &Look, 0);
        return seen;
    }

    [UnmanagedCallersOnly]
    static int Look(nint d, byte* ev, nint arg)
    {
        // XButtonEvent on a 64-bit system: type at 0, x and y at 64 and 68, button at 84.
        int type = *(int*)ev;
        if (type == Expose) exposed = true;
        if ((type == ButtonPress || type == ButtonRelease) && *(uint*)(ev + 84) == LeftButton)
            seen.Add(new ButtonEvent(type == ButtonPress, *(int*)(ev + 64), *(int*)(ev + 68)));
        return 0;
    }
}
