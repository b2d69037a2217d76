using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// A private PulseAudio server with one null sink, so the sound tests play through a real device path and record
/// what reached it from the sink's monitor. Its socket, home and runtime folders are its own temp folder.
/// </summary>
public sealed class SoundServer : IDisposable
{
    public const string Sink = "talvir_test";

    readonly string dir = Talvir.TempDir();
    readonly Process server;

    public SoundServer()
    {
        Socket = Path.Combine(dir, "native");
        var start = Start("pulseaudio", "--daemonize=no", "--exit-idle-time=-1", "-n", "--use-pid-file=no",
            $"--load=module-null-sink sink_name={Sink}",
            $"--load=module-native-protocol-unix socket={Socket} auth-anonymous=1");
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("pulseaudio did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("The sound tests need PulseAudio (apt-get install pulseaudio pulseaudio-utils)", e);
        }
        server.OutputDataReceived += (_, _) => { };
        server.ErrorDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        var ready = Stopwatch.StartNew();
        while (!File.Exists(Socket))
        {
            if (server.HasExited || ready.Elapsed > TimeSpan.FromSeconds(20))
            {
                Dispose();
                throw new InvalidOperationException("pulseaudio did not open its socket");
            }
            Thread.Sleep(50);
        }
    }

    public string Socket { get; }

    /// <summary>The value of PULSE_SERVER for a client of this server.</summary>
    public string Address => "unix:" + Socket;

    /// <summary>Starts recording what reaches the sink, as 16-bit stereo samples at 44.1 kHz.</summary>
    public SoundRecording Record()
    {
        var start = Start("parec", "-d", Sink + ".monitor", "--format=s16le", "--rate=44100", "--channels=2",
            "--latency-msec=20");
        start.Environment["PULSE_SERVER"] = Address;
        return new SoundRecording(start);
    }

    ProcessStartInfo Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        // Its settings and cookie go to the temp folder, not the user's own.
        start.Environment["HOME"] = dir;
        start.Environment["XDG_RUNTIME_DIR"] = dir;
        start.Environment["XDG_CONFIG_HOME"] = dir;
        return start;
    }

    public void Dispose()
    {
        try
        {
            if (server is { HasExited: false }) server.Kill();
            server?.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        server?.Dispose();
    }
}
