using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Shows a part of the window's back buffer on screen without swapping buffers (GLX_MESA_copy_sub_buffer), where the
/// window's GL offers it. Never swapped, the back buffer keeps what was drawn into it, so a frame draws and copies
/// only its changed box; a swap would copy the whole window and leave the back buffer undefined.
/// </summary>
public sealed unsafe class SubBufferCopy
{
    readonly nint display, drawable;
    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;
    readonly delegate* unmanaged<nint, nint, int, uint*, void> query;
    const int GlxWidth = 0x801D, GlxHeight = 0x801E;

    SubBufferCopy(nint display, nint drawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copy,
        delegate* unmanaged<nint, nint, int, uint*, void> query)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = copy;
        this.query = query;
    }

    /// <summary>The copy for the window whose GLX context is current, or null where there is none.</summary>
    public static SubBufferCopy? ForCurrentWindow()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
            var currentDisplay = (delegate* unmanaged<nint>)GlLibrary.Function("glXGetCurrentDisplay");
            var currentDrawable = (delegate* unmanaged<nint>)GlLibrary.Function("glXGetCurrentDrawable");
            var extensions = (delegate* unmanaged<nint, int, nint>)GlLibrary.Function("glXQueryExtensionsString");
            var query = (delegate* unmanaged<nint, nint, int, uint*, void>)GlLibrary.Function("glXQueryDrawable");
            var procAddress = (delegate* unmanaged<byte*, nint>)GlLibrary.Function("glXGetProcAddressARB");
            if (currentDisplay == null || currentDrawable == null || extensions == null || procAddress == null || query == null) return null;
            var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
            nint display = currentDisplay(), drawable = currentDrawable();
            if (display == 0 || drawable == 0) return null; // not a GLX window (EGL, Wayland)
            string names = Marshal.PtrToStringAnsi(extensions(display, defaultScreen(display))) ?? "";
            if (!names.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
            nint function;
            fixed (byte* name = "glXCopySubBufferMESA"u8) function = procAddress(name);
            return function == 0 ? null : new SubBufferCopy(display, drawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)function, query);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// True when the window on the X server has that size now. The GL sizes its back buffer from the server's window,
    /// so a copy planned for another size would read rows of a buffer that is not there (the server refuses it).
    /// </summary>
    public bool HasSize(int width, int height)
    {
        uint w = 0, h = 0;
        query(display, drawable, GlxWidth, &w);
        query(display, drawable, GlxHeight, &h);
        return w == width && h == height;
    }

    /// <summary>Copies these pixels of the back buffer (origin top left, in a target of that height) to the screen.</summary>
    public void Copy(PixelRect box, int targetHeight)
    {
        if (box.IsEmpty) return;
        // GLX counts rows from the bottom.
        copy(display, drawable, box.X, targetHeight - box.Y - box.Height, box.Width, box.Height);
    }
}
