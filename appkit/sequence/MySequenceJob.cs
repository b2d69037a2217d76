namespace MyGameKit;

/// <summary>One step of a job queue: wait delay seconds after the previous step, then run action.</summary>
public sealed class MySequenceJob
{
    public float delay;
    public Action? action;

    public MySequenceJob(float delay, Action? action)
    {
        this.delay = delay;
        this.action = action;
    }
}
