using Engine;
using Engine.Raylib;

namespace Desktop;

/// <summary>What the scene thread starts while the window opens: the sound device, the engine with the first scene, a recorder or a replay.</summary>
public sealed record GameServices(RaylibAudioBackend Audio, EngineHost Host, PlayRecorder? Recorder, ReplayPlayer? Replay);
