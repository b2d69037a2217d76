using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The system's OpenGL library, for the few GL and GLX calls rlgl does not make for us.</summary>
public static class GlLibrary
{
    static readonly IntPtr library = Load();

    static IntPtr Load()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        try
        {
            return NativeLibrary.TryLoad(name, out var gl) ? gl : IntPtr.Zero;
        }
        catch (Exception e) when (e is BadImageFormatException or DllNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    /// <summary>The function of that name; zero where the library or the function cannot be found.</summary>
    public static IntPtr Function(string name) =>
        library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var function) ? function : IntPtr.Zero;
}
