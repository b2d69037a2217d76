namespace Engine;

/// <summary>One frame of a recording: its time step and the input queued for it.</summary>
public sealed record RecordedFrame(float Dt, IReadOnlyList<InputEvent> Input);
