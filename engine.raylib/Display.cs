using System.Net.Sockets;

namespace Engine.Raylib;

/// <summary>
/// Whether a window can be opened: raylib takes the process down when there is no display, so look first.
/// </summary>
public static class Display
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

    static bool CanConnect(string socketPath)
    {
        // X servers listen on the socket file and on an abstract socket of the same name.
        foreach (var path in new[] { socketPath, "\0" + socketPath })
        {
            try
            {
                using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                socket.Connect(new UnixDomainSocketEndPoint(path));
                return true;
            }
            catch (SocketException) { }
            catch (ArgumentException) { }
        }
        return false;
    }
}
