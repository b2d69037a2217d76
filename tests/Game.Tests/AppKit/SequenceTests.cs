/*
 * Checks when the jobs of a `MySequence` queue run, in which order, and when the queue ends. Each
 * test builds a headless host, creates a queue from delayed jobs, starts it once or as a loop, and
 * then advances the host by steps or seconds while the jobs record what happened. Jobs run only as
 * frames pass, so one can be late by up to a frame, and most time checks allow for that. The clock
 * and the current scene are static, so times are compared with a start time or an earlier job.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit;

public class SequenceTests
{
    /// <summary>
    /// Queue objects are placed under the scene's root, so a scene is loaded before any queue is
    /// created.
    /// </summary>
    static HeadlessHost NewScene()
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml("name: Fixture\n");
        return host;
    }

    [Fact]
    public void Delays_count_from_the_frame_in_which_the_previous_job_ran()
    {
        var host = NewScene();
        // Moves the clock to about 10 seconds, so a delay measured from time zero would show up as
        // a job running too early.
        host.Run(10f - Time.Now);
        float started = Time.Now, aAt = -1, bAt = -1;
        long aFrame = -1;
        var q = MySequence.CreateQueue(
            MySequence.AddJob(0.5f, () => { aAt = Time.Now; aFrame = Time.FrameCount; }),
            MySequence.AddJob(1.0f, () => bAt = Time.Now));
        q.StartQueue();
        host.Run(3f);
        // A job may not run early and must run in the first frame at or after its due time, hence
        // less than one frame late.
        Assert.True(aAt >= started + 0.5f && aAt < started + 0.5f + HeadlessHost.FrameTime, $"a ran at {aAt}");
        // The second delay is measured from when a really ran, not from the start plus 1.5
        // seconds.
        Assert.True(bAt >= aAt + 1f && bAt < aAt + 1f + HeadlessHost.FrameTime, $"b ran at {bAt}, a at {aAt}");
        // A queue that is not a loop destroys itself after its last job.
        Assert.True(q.IsDestroyed);
    }

    [Fact]
    public void A_loop_whose_object_is_hidden_keeps_its_times_but_wakes_no_frame_until_it_shows()
    {
        var host = NewScene();
        var shown = new SceneObject("Light");
        shown.SetParent(SceneManager.Current!.Root);
        shown.SetActive(false);
        var times = new List<float>();
        var q = MySequence.CreateQueue(MySequence.AddJob(0.25f, () => times.Add(Time.Now)));
        q.shownBy = shown;
        q.StartQueueLoop();
        host.Run(1.1f);
        // With 0.25 seconds between runs, 1.1 seconds has room for four, even with each one
        // slipping by part of a frame.
        Assert.Equal(4, times.Count); // frame by frame the jobs run as ever
        // Infinity means that nothing asks for another frame: the hidden loop would not wake an
        // idle engine.
        Assert.Equal(double.PositiveInfinity, host.Engine.SecondsToNextFrame);

        shown.SetActive(true);
        host.Run(0.1f);
        // Once the object shows, the loop asks for a frame again, at most one delay ahead.
        Assert.InRange(host.Engine.SecondsToNextFrame, 0, 0.25);
    }

    [Fact]
    public void A_late_frame_shifts_every_later_job()
    {
        var host = NewScene();
        var times = new List<float>();
        MySequence.CreateQueue(MySequence.AddJob(0.5f, () => times.Add(Time.Now)), MySequence.AddJob(0.5f, () => times.Add(Time.Now)))
            .StartQueue();
        float start = Time.Now;
        host.Engine.Frame(0.8f); // one long frame
        host.Run(1f);
        // The first job was due at 0.5 but the only frame came at 0.8, so it ran then. The second
        // is due at 1.3, not 1.0: lost time is not made up.
        Assert.Equal(start + 0.8f, times[0], 3);
        Assert.True(times[1] >= times[0] + 0.5f);
    }

    [Fact]
    public void Zero_delays_run_together_in_order_in_the_first_frame_after_the_start()
    {
        var host = NewScene();
        var log = new List<string>();
        var q = MySequence.CreateQueue(
            MySequence.AddJob(0, () => log.Add("a")), MySequence.AddJob(0, () => log.Add("b")), MySequence.AddJob(0, () => log.Add("c")));
        q.StartQueue();
        // Starting runs nothing by itself, not even a job without delay.
        Assert.Empty(log);
        host.Step();
        Assert.Equal(["a", "b", "c"], log);
        Assert.True(q.IsDestroyed);
    }

    [Fact]
    public void A_queue_started_from_a_touch_waits_for_the_next_frame()
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml("""
            name: Fixture
            children:
              - name: Pad
                components: [ Image, PointerEvents ]
            """);
        var log = new List<long>();
        // The queue is created and started inside the touch handler, so its job could run in the
        // same frame if the start took effect at once.
        host.Object("Pad").GetComponent<PointerEvents>()!.Down.Add(() =>
            MySequence.CreateQueue(MySequence.AddJob(0, () => log.Add(Time.FrameCount))).StartQueue());
        host.Tap("Pad");
        long tapFrame = Time.FrameCount;
        Assert.Empty(log);
        host.Step();
        Assert.Equal([tapFrame + 1], log);
    }

    [Fact]
    public void A_loop_alternates_until_destroyed()
    {
        var host = NewScene();
        var states = new List<(bool On, float At)>();
        var q = MySequence.CreateQueue(
            MySequence.AddJob(0.1f, () => states.Add((true, Time.Now))), MySequence.AddJob(0.1f, () => states.Add((false, Time.Now))));
        q.StartQueueLoop();
        host.Run(1.05f);
        // Ten runs would need every gap to be exactly 0.1 seconds; as each can be late by part of
        // a frame, fewer are accepted.
        Assert.InRange(states.Count, 8, 10);
        for (int i = 0; i < states.Count; i++)
        {
            Assert.Equal(i % 2 == 0, states[i].On);
            // The gap from the last job of one pass to the first of the next follows the same
            // rule. The 1e-4 absorbs float rounding.
            if (i > 0) Assert.InRange(states[i].At - states[i - 1].At, 0.1f - 1e-4f, 0.1f + HeadlessHost.FrameTime + 1e-4f);
        }
        Assert.Equal("MySequence", q.SceneObject.Name);
        MySequence.DestroyQueue(q);
        int count = states.Count;
        host.Run(1f);
        Assert.Equal(count, states.Count);
        Assert.True(q.IsDestroyed);
        MySequence.DestroyQueue(q); // already gone: nothing happens
        MySequence.DestroyQueue(null);
    }

    [Fact]
    public void A_loop_of_zero_delays_runs_one_pass_per_frame()
    {
        var host = NewScene();
        int runs = 0;
        var q = MySequence.CreateQueue(MySequence.AddJob(0, () => runs++), MySequence.AddJob(0, () => runs++));
        q.StartQueueLoop();
        host.Step(3);
        // Three frames times two jobs. A pass that restarted within its own frame would never end,
        // as no delay would stop it.
        Assert.Equal(6, runs);
        MySequence.DestroyQueue(q);
    }

    [Theory]
    [InlineData(false, "Sequence_Poison_Gas")]
    [InlineData(true, "MySequence")]
    public void StartQueue_renames_the_object_and_StartQueueLoop_keeps_the_name(bool loop, string name)
    {
        var host = NewScene();
        // The five-second delay keeps the job from running, so only the start itself can change
        // the name.
        var q = MySequence.CreateQueue(MySequence.AddJob(5, () => { }));
        Assert.Equal("MySequence", q.SceneObject.Name);
        Assert.Same(host.Scene.Root, q.SceneObject.Parent);
        q.sequence_name = "Sequence_Poison_Gas";
        if (loop) q.StartQueueLoop(); else q.StartQueue();
        Assert.Equal(name, q.SceneObject.Name);
    }

    [Fact]
    public void A_job_that_destroys_its_own_queue_lets_the_jobs_due_in_that_frame_run()
    {
        var host = NewScene();
        var log = new List<string>();
        // The first job captures this variable, so it must exist before the queue does; it is
        // filled by the time the job runs.
        MySequence q = null!;
        q = MySequence.CreateQueue(
            MySequence.AddJob(0.1f, () => { log.Add("a"); MySequence.DestroyQueue(q); }),
            MySequence.AddJob(0, () => log.Add("b")),
            MySequence.AddJob(0.1f, () => log.Add("c")));
        q.StartQueue();
        host.Run(1f);
        // With no delay after a, b falls due in the same frame and still runs, while c would be
        // due 0.1 seconds later and is dropped.
        Assert.Equal(["a", "b"], log);
    }

    [Fact]
    public void An_unstarted_queue_waits_and_an_empty_started_one_ends()
    {
        var host = NewScene();
        bool ran = false;
        var waiting = MySequence.CreateQueue(MySequence.AddJob(0, () => ran = true));
        var empty = MySequence.CreateQueue();
        empty.StartQueueLoop();
        host.Run(1f);
        Assert.False(ran);
        Assert.False(waiting.IsDestroyed);
        // Even a loop ends when it has no jobs, whereas the queue that was never started stays
        // alive with its job unrun.
        Assert.True(empty.IsDestroyed);
    }

    [Fact]
    public void Queues_die_with_their_scene()
    {
        var host = NewScene();
        bool ran = false;
        MySequence.CreateQueue(MySequence.AddJob(0.5f, () => ran = true)).StartQueue();
        // The new scene replaces the old one before the 0.5 seconds are over, and the queue's
        // object goes with it.
        host.LoadYaml("name: Other\n");
        host.Run(1f);
        Assert.False(ran);
    }
}
