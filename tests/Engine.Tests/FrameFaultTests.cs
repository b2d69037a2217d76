/*
 * Puts throwing code into components, event handlers, tweens and scene loads and checks that the
 * frame carries on around it. Faulty supplies the component faults, Probe's journal shows what
 * still ran, and the static log shows what was reported. A fault that repeats is logged once for
 * its place, which is why the error counts stay far below the number of throws. FailOnFault turns
 * this round and lets the fault out of Step.
 */
namespace Engine.Tests;

/// <summary>A fault in game code costs that piece of code, never the frame or the game.</summary>
public class FrameFaultTests
{
    /// <summary>
    /// Faulty stands before the Probe on Bad, so the entries labelled bad prove that a throw does
    /// not skip the later components of the same object. Bad's Image fills the canvas, which lets a
    /// tap at the centre hit it.
    /// </summary>
    const string Scene = """
        name: S
        size: [1080, 1920]
        children:
          - name: Bad
            size: [1080, 1920]
            components:
              - Image: {}
              - Engine.Tests.Faulty: { fails: [create, start, update, down, click, destroy] }
              - Engine.Tests.Probe: { label: bad }
          - name: Good
            components: [ Engine.Tests.Probe: { label: good } ]
        """;

    /// <summary>
    /// Reads the static log, so the exact counts in these tests hold only when no errors are left
    /// in it from before.
    /// </summary>
    static List<string> Errors() => Log.Entries.Where(e => e.Level == Log.Level.Error).Select(e => e.Message).ToList();

    [Fact]
    public void A_component_that_throws_in_every_step_is_logged_once_per_step_and_the_others_go_on()
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        host.Step(30);
        host.TapAt(Vector2.Zero);
        host.TapAt(Vector2.Zero);
        // Destruction waits for the end of the frame, so Bad still updates in the Step that
        // follows and its probe reaches 34 as well.
        host.Object("Bad").Destroy();
        host.Step();

        Assert.Equal(34, Probe.Journal.Count(j => j == "update good")); // 1 + 30 + 2 taps + 1
        Assert.Equal(34, Probe.Journal.Count(j => j == "update bad")); // the next component of the same object
        Assert.Equal(2, Probe.Journal.Count(j => j == "click bad"));
        Assert.Contains("destroy bad", Probe.Journal);
        var errors = Errors();
        foreach (var step in new[] { "OnCreate", "OnStart", "OnUpdate", "OnPointerDown", "OnPointerClick", "OnDestroy" })
        {
            var lines = errors.Where(e => e.Contains($"Faulty.{step} ")).ToList();
            Assert.True(lines.Count == 1, $"{step}: {string.Join("\n", errors)}");
            Assert.Contains("on Bad", lines[0]);
            Assert.Contains($"at Engine.Tests.Faulty.{step}()", lines[0]); // the stack trace
        }
        // Six failing steps give six entries, although OnUpdate threw in all 34 frames and both
        // pointer steps threw twice.
        Assert.Equal(6, errors.Count);
    }

    [Fact]
    public void A_test_of_a_whole_game_can_make_a_caught_fault_fail_it_at_its_frame()
    {
        var host = Fixture.Host();
        host.FailOnFault = true;
        host.LoadYaml("name: S\nchildren:\n  - name: Good\n    components: [ Engine.Tests.Probe: { label: good } ]\n");
        host.Step(3);
        // The delay of 0.05 s is not over after the next two frames but ends within the three
        // after them, so the exception must leave the Step in which the callback runs.
        Tween.Delay(0.05f, () => throw new InvalidOperationException("late"));
        host.Step(2);
        var e = Assert.Throws<InvalidOperationException>(() => host.Step(3));
        // The exception that leaves Step is a wrapper; the game's own one is its InnerException.
        Assert.Equal("late", e.InnerException?.Message);
    }

    [Fact]
    public void A_handler_that_throws_leaves_the_next_handlers_of_the_same_event()
    {
        var host = Fixture.Host();
        // A covers y -200 to 200 and B covers 400 to 800, so each tap reaches just one of them.
        host.LoadYaml("name: S\nchildren:\n  - name: A\n    size: [400, 400]\n    components: [ Image: {}, PointerEvents: {} ]\n" +
            "  - name: B\n    pos: [0, 600]\n    size: [400, 400]\n    components: [ Image: {}, Button: {} ]\n");
        var ran = new List<string>();
        var events = host.Object("A").GetComponent<PointerEvents>()!;
        events.Click.Add(() => throw new InvalidOperationException("first"));
        events.Click.Add(() => ran.Add("second"));
        var button = host.Object("B").GetComponent<Button>()!;
        button.OnClick.Add(() => throw new InvalidOperationException("first"));
        button.OnClick.Add(() => ran.Add("button second"));

        host.Tap("A");
        host.Tap("B");
        host.Tap("A");

        Assert.Equal(["second", "button second", "second"], ran);
        // Three taps make three throws but two entries: A's second throw is not logged again,
        // while B's counts separately although its message is the same.
        Assert.Equal(2, Errors().Count);
    }

    [Fact]
    public void A_tween_or_callback_that_throws_is_logged_and_the_rest_of_its_sequence_and_other_tweens_run()
    {
        var host = Fixture.Host();
        host.LoadYaml("name: S\n");
        var ran = new List<string>();
        Tween.Delay(0.1f, () => throw new InvalidOperationException("delayed"));
        Tween.Delay(0.1f, () => ran.Add("delayed"));
        Tween.Sequence()
            .AppendCallback(() => throw new InvalidOperationException("first callback"))
            .AppendInterval(0.2f)
            .AppendCallback(() => ran.Add("second callback"))
            .OnComplete(() => ran.Add("sequence complete"));
        // This setter throws on its updates for a whole second, yet adds a single entry to the
        // log.
        Tween.To(() => 0, _ => throw new InvalidOperationException("setter"), 1, 1f);
        Tween.To(() => 0, _ => { }, 1, 0.1f).OnComplete(() => throw new InvalidOperationException("completion"));

        // Outlasts the longest tween, which takes 1 s, so that RunningCount can be expected to be
        // zero.
        host.Run(1.5f);

        Assert.Equal(["delayed", "second callback", "sequence complete"], ran);
        // One entry each for the delayed call, the sequence's first callback, the setter and the
        // completion.
        Assert.Equal(4, Errors().Count);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void A_scene_that_cannot_be_loaded_leaves_the_current_scene_playing()
    {
        var host = Fixture.Host();
        File.WriteAllText(Path.Combine(Fixture.ScenesDir(host), "Broken.yaml"), "name: Broken\n\nchildren: 3\n");
        var first = host.LoadYaml(Scene);

        SceneManager.Load("Broken");
        // Load only asks for the scene; the file is read at the end of a frame, so each request
        // needs its own Step to fail in.
        host.Step();
        SceneManager.Load("Missing");
        host.Step();

        Assert.Same(first, SceneManager.Current);
        Assert.False(host.Object("Good").IsDestroyed);
        Assert.Contains(Errors(), e => e.Contains("Broken.yaml:3: children is a list of objects"));
        Assert.Contains(Errors(), e => e.Contains("Missing.yaml:0: there is no scene file"));
        host.Step();
        // One update from LoadYaml and one from each of the three Steps, so the failed loads cost
        // the running scene no frame.
        Assert.Equal(4, Probe.Journal.Count(j => j == "update good"));
    }
}
