using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Raylib;

/// <summary>
/// Whether a window can be opened: raylib takes the process down when there is no display, so look first.
/// </summary>
public static partial class Display
{
    /// <summary>Null when a display is there, else one line that says what is missing.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
            return "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run it on a desktop, or headless under Xvfb: xvfb-run -a talvir ...)";
        if (!string.IsNullOrEmpty(wayland) || string.IsNullOrEmpty(x)) return null;
        if (LocalDisplayNumber(x) is { } n && !CanConnect($"/tmp/.X11-unix/X{n}"))
            return $"no display: nothing answers on DISPLAY={x} (is the X server or Xvfb running?)";
        return null;
    }

    /// <summary>The number of a local X display (":0", ":99.0", "unix:1"); null for a display over the network.</summary>
    public static int? LocalDisplayNumber(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        string host = display[..colon];
        if (host.Length > 0 && host != "unix") return null;
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, out int n) && n >= 0 ? n : null;
    }

    const int AfUnix = 1, SockStream = 1;

    [LibraryImport("libc", EntryPoint = "socket")]
    private static partial int Socket(int domain, int type, int protocol);

    [LibraryImport("libc", EntryPoint = "connect")]
    private static unsafe partial int Connect(int socket, byte* address, int length);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int socket);

    /// <summary>
    /// Whether an X server answers on its socket. Asked of the C library: the runtime's sockets would load their
    /// assemblies and a thread of their own for the rest of the run, for one connection at start.
    /// </summary>
    static unsafe bool CanConnect(string socketPath)
    {
        byte[] name = Encoding.UTF8.GetBytes(socketPath);
        // X servers listen on the socket file and, on Linux, on an abstract socket of the same name (a leading 0).
        foreach (bool hidden in OperatingSystem.IsLinux() ? new[] { false, true } : [false])
        {
            // struct sockaddr_un: the family (on the BSDs after a length byte), then the path.
            var address = new byte[2 + 108];
            int at = 2 + (hidden ? 1 : 0);
            if (at + name.Length >= address.Length) return false;
            if (OperatingSystem.IsLinux()) BitConverter.TryWriteBytes(address.AsSpan(0, 2), (ushort)AfUnix);
            else (address[0], address[1]) = ((byte)address.Length, AfUnix);
            name.CopyTo(address, at);
            int length = at + name.Length + (hidden ? 0 : 1);
            try
            {
                int socket = Socket(AfUnix, SockStream, 0);
                if (socket < 0) continue;
                try
                {
                    fixed (byte* a = address)
                        if (Connect(socket, a, length) == 0) return true;
                }
                finally { Close(socket); }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                return true; // no C library to ask: the window itself will tell
            }
        }
        return false;
    }
}
