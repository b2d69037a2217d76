using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Desktop.Tests;

/// <summary>
/// A second client of the X server that does to the game's window what a player and a window manager would: real
/// clicks and keys through the XTest extension (a press and its release sent together, as a touchpad's tap), new
/// sizes, the close request, minimize, maximize and focus.
/// </summary>
public sealed unsafe partial class XClient : IDisposable
{
    const string X11 = "libX11.so.6", Xtst = "libXtst.so.6";
    const int ClientMessage = 33, SubstructureRedirectMask = 1 << 20, SubstructureNotifyMask = 1 << 19;

    readonly nint display;

    // A window that went away (the game ended) is a failed check for the test, not the end of the test run.
    static XClient() => XSetErrorHandler(&IgnoreError);

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    static int IgnoreError(nint display, nint error) => 0;

    public XClient(string name)
    {
        display = XOpenDisplay(name);
        Assert.True(display != 0, $"cannot open display {name}");
    }

    nint Root => XDefaultRootWindow(display);

    /// <summary>The game's window (its own, not a window manager's frame), once it is there.</summary>
    public nint FindWindow(string title, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (Find(Root, title) is { } w && IsViewable(w)) return w;
            Thread.Sleep(50);
        }
        Assert.Fail($"no window '{title}' within {timeout.TotalSeconds} s");
        return 0;
    }

    nint? Find(nint window, string title)
    {
        if (XFetchName(display, window, out var name) != 0 && name != 0)
        {
            bool match = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            if (match) return window;
        }
        if (XQueryTree(display, window, out _, out _, out var children, out uint count) == 0) return null;
        try
        {
            for (int i = 0; i < count; i++)
                if (Find(((nint*)children)[i], title) is { } found) return found;
        }
        finally { if (children != 0) XFree(children); }
        return null;
    }

    public bool IsViewable(nint window)
    {
        var attributes = stackalloc byte[136]; // XWindowAttributes; map_state at 92
        return XGetWindowAttributes(display, window, attributes) != 0 && *(int*)(attributes + 92) == 2;
    }

    /// <summary>The window's rectangle on the screen.</summary>
    public (int X, int Y, int Width, int Height) Geometry(nint window)
    {
        XGetGeometry(display, window, out _, out _, out _, out uint w, out uint h, out _, out _);
        XTranslateCoordinates(display, window, Root, 0, 0, out int x, out int y, out _);
        return (x, y, (int)w, (int)h);
    }

    public void Resize(nint window, int width, int height)
    {
        XResizeWindow(display, window, (uint)width, (uint)height);
        XSync(display, 0);
    }

    public void Move(nint window, int x, int y)
    {
        XMoveWindow(display, window, x, y);
        XSync(display, 0);
    }

    /// <summary>A left click at a screen point; with no hold its press and release reach the server together.</summary>
    public void Click(int x, int y, int holdMs = 0)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XSync(display, 0);
        Thread.Sleep(30);
        XTestFakeButtonEvent(display, 1, 1, 0);
        if (holdMs > 0)
        {
            XSync(display, 0);
            Thread.Sleep(holdMs);
        }
        XTestFakeButtonEvent(display, 1, 0, 0);
        XSync(display, 0);
    }

    /// <summary>Presses and lets go a key by its keysym name ("Escape", "1", "F11"), holding the modifiers ("Control_L") meanwhile.</summary>
    public void Key(string key, params string[] modifiers)
    {
        foreach (var m in modifiers) XTestFakeKeyEvent(display, Code(m), 1, 0);
        XTestFakeKeyEvent(display, Code(key), 1, 0);
        XTestFakeKeyEvent(display, Code(key), 0, 0);
        foreach (var m in modifiers.Reverse()) XTestFakeKeyEvent(display, Code(m), 0, 0);
        XSync(display, 0);
    }

    uint Code(string keysym)
    {
        nint sym = XStringToKeysym(keysym);
        Assert.True(sym != 0, $"no keysym {keysym}");
        return XKeysymToKeycode(display, sym);
    }

    /// <summary>The close button: WM_DELETE_WINDOW, as a window manager sends it to the window.</summary>
    public void RequestClose(nint window) =>
        Send(window, window, Atom("WM_PROTOCOLS"), 0, Atom("WM_DELETE_WINDOW"), 0);

    /// <summary>Asks the window manager to close the window, as its title bar's close button does.</summary>
    public void AskManagerToClose(nint window) => SendToRoot(window, Atom("_NET_CLOSE_WINDOW"), 0, 2);

    public void Minimize(nint window)
    {
        XIconifyWindow(display, window, XDefaultScreen(display));
        XSync(display, 0);
    }

    public void Maximize(nint window) =>
        SendToRoot(window, Atom("_NET_WM_STATE"), 1, Atom("_NET_WM_STATE_MAXIMIZED_VERT"), Atom("_NET_WM_STATE_MAXIMIZED_HORZ"), 2);

    /// <summary>Brings the window back and gives it the focus, through the window manager.</summary>
    public void Activate(nint window)
    {
        XMapRaised(display, window);
        SendToRoot(window, Atom("_NET_ACTIVE_WINDOW"), 2, 0);
    }

    /// <summary>Opens a plain window of this client's own, which takes the focus from the game's.</summary>
    public nint OpenOtherWindow()
    {
        nint w = XCreateSimpleWindow(display, Root, 50, 50, 300, 200, 0, 0, 0xffffff);
        XStoreName(display, w, "Another window");
        XMapRaised(display, w);
        XSync(display, 0);
        return w;
    }

    nint Atom(string name) => XInternAtom(display, name, 0);

    /// <summary>True once a window manager has said so on the root window.</summary>
    public bool HasWindowManager()
    {
        int status = XGetWindowProperty(display, Root, Atom("_NET_SUPPORTING_WM_CHECK"), 0, 1, 0, 0,
            out _, out _, out nuint count, out _, out nint data);
        if (data != 0) XFree(data);
        return status == 0 && count > 0;
    }

    void SendToRoot(nint window, nint type, params long[] data) =>
        Send(Root, window, type, SubstructureRedirectMask | SubstructureNotifyMask, data);

    void Send(nint to, nint window, nint type, long mask, params long[] data)
    {
        var e = stackalloc byte[192]; // XClientMessageEvent in an XEvent
        new Span<byte>(e, 192).Clear();
        *(int*)e = ClientMessage;
        *(int*)(e + 16) = 1; // send_event
        *(nint*)(e + 24) = display;
        *(nint*)(e + 32) = window;
        *(nint*)(e + 40) = type;
        *(int*)(e + 48) = 32; // format
        for (int i = 0; i < data.Length && i < 5; i++) *(long*)(e + 56 + 8 * i) = data[i];
        XSendEvent(display, to, 0, (nint)mask, e);
        XSync(display, 0);
    }

    public void Dispose() => XCloseDisplay(display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XOpenDisplay(string name);
    [LibraryImport(X11)] private static partial nint XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint d);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint d);
    [LibraryImport(X11)] private static partial int XDefaultScreen(nint d);
    [LibraryImport(X11)] private static partial int XFetchName(nint d, nint w, out nint name);
    [LibraryImport(X11)] private static partial int XFree(nint p);
    [LibraryImport(X11)] private static partial int XQueryTree(nint d, nint w, out nint root, out nint parent, out nint children, out uint count);
    [LibraryImport(X11)] private static partial int XGetWindowAttributes(nint d, nint w, byte* attributes);
    [LibraryImport(X11)] private static partial int XGetGeometry(nint d, nint w, out nint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);
    [LibraryImport(X11)] private static partial int XTranslateCoordinates(nint d, nint from, nint to, int x, int y, out int toX, out int toY, out nint child);
    [LibraryImport(X11)] private static partial int XResizeWindow(nint d, nint w, uint width, uint height);
    [LibraryImport(X11)] private static partial int XMoveWindow(nint d, nint w, int x, int y);
    [LibraryImport(X11)] private static partial int XSync(nint d, int discard);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XStringToKeysym(string name);
    [LibraryImport(X11)] private static partial byte XKeysymToKeycode(nint d, nint keysym);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial nint XInternAtom(nint d, string name, int onlyIfExists);
    [LibraryImport(X11)] private static partial int XSendEvent(nint d, nint w, int propagate, nint mask, byte* e);
    [LibraryImport(X11)] private static partial int XIconifyWindow(nint d, nint w, int screen);
    [LibraryImport(X11)] private static partial int XMapRaised(nint d, nint w);
    [LibraryImport(X11)] private static partial nint XCreateSimpleWindow(nint d, nint parent, int x, int y, uint w, uint h, uint border, nuint borderColour, nuint background);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)] private static partial int XStoreName(nint d, nint w, string name);
    [LibraryImport(X11)] private static partial int XGetWindowProperty(nint d, nint w, nint property, nint offset, nint length, int delete, nint type, out nint actualType, out int actualFormat, out nuint count, out nuint after, out nint data);
    [LibraryImport(Xtst)] private static partial int XTestFakeMotionEvent(nint d, int screen, int x, int y, nuint delay);
    [LibraryImport(Xtst)] private static partial int XTestFakeButtonEvent(nint d, uint button, int press, nuint delay);
    [LibraryImport(Xtst)] private static partial int XTestFakeKeyEvent(nint d, uint code, int press, nuint delay);
}
