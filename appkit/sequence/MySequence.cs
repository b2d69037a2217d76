using Engine;

namespace MyGameKit;

/// <summary>
/// Runs jobs one after another on the game clock, each delay counted from the frame in which the previous job ran.
/// Each queue is its own object under the scene root; a one-shot queue removes it after its last job.
/// </summary>
public sealed class MySequence : Component
{
    const string DefaultName = "MySequence";

    public List<MySequenceJob> queue = new();
    public List<MySequenceJob> queue_executed = new();
    public float startTime;
    public bool isStarted, isLoop;
    public string sequence_name = DefaultName;

    /// <summary>
    /// The object whose looks the jobs change, when set: while it is not shown its jobs still run whenever a frame
    /// runs, but they wake no frame of their own (a flicker of a hidden stream keeps a still screen still).
    /// </summary>
    public SceneObject? shownBy;

    long startFrame = -1;
    bool cancelled;

    public static MySequenceJob AddJob(float delay, Action action) => new(delay, action);

    public static MySequence CreateQueue(params MySequenceJob[] jobs)
    {
        var obj = new SceneObject(DefaultName);
        obj.SetParent(SceneManager.Current?.Root ?? SceneManager.Overlay.Root);
        var seq = obj.AddComponent<MySequence>();
        if (jobs != null)
            foreach (var job in jobs)
                if (job != null) seq.queue.Add(job);
        return seq;
    }

    public void StartQueue()
    {
        SceneObject.Name = sequence_name;
        Begin(loop: false);
    }

    public void StartQueueLoop() => Begin(loop: true);

    void Begin(bool loop)
    {
        startTime = Time.Now;
        startFrame = Time.FrameCount;
        isStarted = true;
        isLoop = loop;
    }

    public static void DestroyQueue(MySequence? queue)
    {
        if (queue == null || queue.IsDestroyed) return;
        // The object goes at the end of the frame; from now on no further pass starts, the running one finishes.
        queue.cancelled = true;
        queue.SceneObject.Destroy();
    }

    /// <summary>Runs the jobs that are due. Allocates nothing, also when a loop starts its next pass.</summary>
    public override void OnUpdate()
    {
        // Jobs never run in the frame that started the queue, even with a delay of 0.
        if (!isStarted || cancelled) return;
        if (Time.FrameCount == startFrame)
        {
            Motion.Keep();
            return;
        }
        if (queue.Count == 0 && queue_executed.Count == 0)
        {
            SceneObject.Destroy();
            return;
        }
        float now = Time.Now;
        while (queue.Count > 0)
        {
            var job = queue[0];
            if (now < startTime + job.delay) break;
            job.action?.Invoke();
            queue_executed.Add(job);
            queue.RemoveAt(0);
            startTime = now;
        }
        if (queue.Count > 0)
        {
            if (Shown) Motion.WakeAt(startTime + queue[0].delay);
            return;
        }
        if (!isLoop)
        {
            SceneObject.Destroy();
            return;
        }
        // The next pass starts next frame at the earliest, so a loop of zero delays cannot hang the frame.
        (queue, queue_executed) = (queue_executed, queue);
        startTime = now;
        if (Shown) Motion.Keep();
    }

    bool Shown => shownBy is not { } o || (o.ActiveInHierarchy && !o.IsDestroyed);
}
