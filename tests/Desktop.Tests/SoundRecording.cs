using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>A recorder reading 16-bit samples from its standard output as they come, so nothing is lost at the stop.</summary>
public sealed class SoundRecording : IDisposable
{
    readonly Process recorder;
    readonly MemoryStream samples = new();
    readonly Task copying;
    bool stopped;

    public SoundRecording(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        recorder = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        recorder.ErrorDataReceived += (_, _) => { };
        recorder.BeginErrorReadLine();
        copying = recorder.StandardOutput.BaseStream.CopyToAsync(samples);
    }

    /// <summary>Stops the recorder and gives the loudest sample heard, 0 to 32768.</summary>
    public int StopAndPeak()
    {
        Dispose();
        var bytes = samples.ToArray();
        int peak = 0;
        for (int i = 0; i + 1 < bytes.Length; i += 2)
            peak = Math.Max(peak, Math.Abs((int)BitConverter.ToInt16(bytes, i)));
        return peak;
    }

    /// <summary>Seconds of sound recorded (stereo, 44.1 kHz, 16-bit).</summary>
    public double Seconds => samples.Length / (44100.0 * 4);

    public void Dispose()
    {
        if (stopped) return;
        stopped = true;
        try
        {
            if (!recorder.HasExited) recorder.Kill();
            recorder.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        copying.Wait(TimeSpan.FromSeconds(5));
        recorder.Dispose();
    }
}
