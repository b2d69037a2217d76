namespace Engine;

/// <summary>
/// Writes down a play as it happens (see <see cref="RecordingFormat"/>): the saved data it starts from, every
/// frame's time step and input, every random draw, and now and then a fingerprint of the screen. Each frame's lines
/// reach the file before the next frame runs, so a play that ends in a crash still leaves its recording. A write
/// that fails stops the recording, never the game.
/// </summary>
public sealed class PlayRecorder : IDisposable
{
    const long MaxSavedFileBytes = 16 << 20;

    readonly TextWriter writer;
    readonly EngineHost host;
    readonly string name;
    long frame;
    bool stopped;

    PlayRecorder(TextWriter writer, EngineHost host, string name)
    {
        this.writer = writer;
        this.host = host;
        this.name = name;
    }

    /// <summary>Frames written so far.</summary>
    public long Frames => frame;

    /// <summary>
    /// Starts a recording into a writer (a new file, or a text in tests), which it closes at the end; call it before
    /// the first scene loads.
    /// </summary>
    public static PlayRecorder Start(TextWriter writer, EngineHost host, string scene, string name = "recording")
    {
        var recorder = new PlayRecorder(writer, host, name);
        recorder.WriteHeader(scene);
        host.Recorder = recorder;
        Randomness.Drawn += recorder.OnDraw;
        return recorder;
    }

    void WriteHeader(string scene)
    {
        Write($"# Escape from TALVIR: a recorded play. Play it back with: talvir --replay {Path.GetFileName(name)}");
        Write($"{RecordingFormat.Magic} {RecordingFormat.Version}");
        Write($"version {Device.AppVersion}");
        Write($"language {Device.Language}");
        Write($"scene {scene}");
        if (host.DataDir != null && Directory.Exists(host.DataDir))
        {
            foreach (var path in Directory.EnumerateFiles(host.DataDir).Order(StringComparer.Ordinal))
            {
                string file = Path.GetFileName(path);
                if (!RecordingFormat.IsSavedFile(file)) continue;
                try
                {
                    Write($"{RecordingFormat.File} {file} {Convert.ToBase64String(RegularFile.ReadAll(path, MaxSavedFileBytes))}");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Error($"The saved file {file} could not go into the recording: {e.Message}");
                }
            }
        }
        Flush();
    }

    /// <summary>A frame begins: its time step and its input. The fingerprint of the frame before comes first.</summary>
    internal void Frame(float dt, List<InputEvent> input)
    {
        if (frame > 0 && frame % RecordingFormat.CheckEvery == 0)
            Write($"{frame} {RecordingFormat.Check} {StateDigest.Now():x16}");
        frame++;
        Write($"{frame} {RecordingFormat.Time} {RecordingFormat.Number(dt)}");
        foreach (var e in input)
        {
            if (e.Kind is InputKind.KeyDown or InputKind.KeyUp)
            {
                Write($"{frame} {RecordingFormat.Kind(e.Kind)} {e.Key}");
                continue;
            }
            if (e.Kind is InputKind.PadDown or InputKind.PadUp)
            {
                Write($"{frame} {RecordingFormat.Kind(e.Kind)} {e.Button}");
                continue;
            }
            string at = $"{frame} {RecordingFormat.Kind(e.Kind)} {RecordingFormat.Number(e.Position.X)} {RecordingFormat.Number(e.Position.Y)}";
            Write(e.Kind == InputKind.Wheel ? $"{at} {RecordingFormat.Number(e.Amount)}" : at);
        }
        Flush();
    }

    void OnDraw(Guid uuid) => Write($"{frame} {RecordingFormat.Uuid} {uuid:D}");

    /// <summary>Ends the recording: the last frame and the fingerprint after it.</summary>
    public void Dispose()
    {
        if (host.Recorder == this) host.Recorder = null;
        Randomness.Drawn -= OnDraw;
        Write($"{RecordingFormat.End} {frame} {StateDigest.Now():x16}");
        Flush();
        if (!stopped) Log.Info($"Recorded {frame} frames into {name}");
        stopped = true;
        try { writer.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    void Write(string line)
    {
        if (stopped) return;
        try { writer.WriteLine(line); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Stop(e); }
    }

    void Flush()
    {
        if (stopped) return;
        try { writer.Flush(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Stop(e); }
    }

    void Stop(Exception e)
    {
        stopped = true;
        Log.Error($"The recording {name} stopped at frame {frame}: {e.Message}");
    }
}
