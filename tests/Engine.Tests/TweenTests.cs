/*
 * Starts tweens on a headless host, advances simulated time with Run or Step, and checks the
 * object's values and the callbacks that ran. Setup gives a scene with one object, O. Tween
 * returns handles that can be chained, bound and killed, while KeyedTween is addressed through the
 * object it moves. The easing curves are checked directly, without a host.
 */
namespace Engine.Tests;

public class TweenTests
{
    static (HeadlessHost host, SceneObject obj) Setup()
    {
        var host = Fixture.Host();
        host.LoadYaml("name: S\nchildren: [ { name: O, components: [ Group ] } ]\n");
        return (host, host.Object("O"));
    }

    [Fact]
    public void A_sequence_appends_joins_and_pauses_on_one_timeline()
    {
        var (host, o) = Setup();
        var log = new List<string>();
        // Move and scale share 0 to 0.5 s, the interval fills 0.5 to 1 s, and the callback and
        // completion follow at 1 s.
        Tween.Sequence()
            .Append(Tween.LocalMove(o, new Vector3(100, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Join(Tween.Scale(o, new Vector3(2, 2, 2), 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("cb"))
            .OnComplete(() => log.Add("done"));
        host.Run(0.25f);
        Assert.Equal(50, o.LocalPosition.X, 0.5);
        Assert.Equal(1.5, o.LocalScale.X, 0.02);
        // This brings the time to 0.95 s: the move has ended, but the interval still holds the
        // callback back.
        host.Run(0.7f);
        Assert.Equal(new Vector3(100, 0, 0), o.LocalPosition);
        Assert.Empty(log);
        host.Run(0.1f);
        Assert.Equal(["cb", "done"], log);
    }

    [Fact]
    public void Kill_with_completing_jumps_to_the_end_and_runs_the_completion_but_not_queued_steps()
    {
        var (host, o) = Setup();
        var log = new List<string>();
        var seq = Tween.Sequence()
            .Append(Tween.LocalMove(o, new Vector3(0, -1000, 0), 0.3f))
            .AppendCallback(() => log.Add("hide"))
            .OnComplete(() => log.Add("complete"));
        // Three frames are far short of 0.3 s, so the end position can only come from Kill.
        host.Step(3);
        seq.Kill(complete: true);
        Assert.Equal(new Vector3(0, -1000, 0), o.LocalPosition);
        Assert.Equal(["complete"], log);
        host.Run(1);
        Assert.Equal(["complete"], log);
    }

    [Fact]
    public void Kill_without_completing_leaves_values_where_they_are_and_runs_nothing()
    {
        var (host, o) = Setup();
        bool done = false;
        var t = Tween.LocalMove(o, new Vector3(100, 0, 0), 1f).OnComplete(() => done = true);
        host.Run(0.5f);
        float x = o.LocalPosition.X;
        t.Kill();
        host.Run(1);
        Assert.Equal(x, o.LocalPosition.X);
        // Shows that the tween was under way when killed; an x of 0 or 100 would make the equality
        // above prove little.
        Assert.InRange(x, 1, 99);
        Assert.False(done);
    }

    [Fact]
    public void A_tween_bound_to_an_object_dies_with_it()
    {
        var (host, o) = Setup();
        bool done = false;
        // The fade acts on the Group component; BindTo names the object whose destruction ends it.
        var t = Tween.Fade(o.GetComponent<Group>()!, 0, 1).BindTo(o).OnComplete(() => done = true);
        host.Step();
        o.Destroy();
        host.Run(2);
        Assert.True(t.IsKilled);
        Assert.False(done);
    }

    [Fact]
    public void Delayed_calls_count_scaled_or_real_time()
    {
        var (host, _) = Setup();
        var log = new List<string>();
        // At half speed, one scaled second takes two real ones. After 1.02 s only 0.51 scaled
        // seconds have passed, and after 2.02 s there are 1.01.
        Time.Scale = 0.5f;
        Tween.Delay(1, () => log.Add("scaled"));
        Tween.Delay(1, () => log.Add("real"), unscaled: true);
        host.Run(1.02f);
        Assert.Equal(["real"], log);
        host.Run(1);
        Assert.Equal(["real", "scaled"], log);
    }

    [Fact]
    public void Keyed_tweens_default_to_one_second_out_expo_and_rotate_by_counts_full_turns()
    {
        var (host, o) = Setup();
        KeyedTween.MoveTo(o, new Vector3(200, 0, 0), local: true);
        // A z of -1 means one whole turn, -360 degrees, so half of the 0.5 s gives -180.
        KeyedTween.RotateBy(o, new Vector3(0, 0, -1), time: 0.5f, ease: Ease.Linear);
        host.Run(0.25f);
        Assert.Equal(-180, o.LocalEulerAngles.Z, 4);
        // The usual out-expo curve, 1 - 2^(-10t), gives about 0.82 at t = 0.25, which puts x near
        // 165.
        Assert.True(o.LocalPosition.X > 150, "out-expo is past three quarters after a quarter");
        host.Run(0.8f);
        Assert.Equal(new Vector3(200, 0, 0), o.LocalPosition);
        Assert.Equal(-360, o.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_delayed_keyed_tween_of_the_same_kind_takes_over_when_it_starts()
    {
        var (host, o) = Setup();
        KeyedTween.RotateTo(o, new Vector3(0, 0, 50), 0.2f, ease: Ease.InQuad, local: true);
        // The first rotation reaches 50 at 0.2 s, just as this one starts with no duration, so 15
        // must win over 50.
        KeyedTween.RotateTo(o, new Vector3(0, 0, 15), 0, delay: 0.2f, ease: Ease.Linear, local: true);
        host.Run(0.5f);
        Assert.Equal(15, o.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void StopAll_stops_every_keyed_tween_on_the_object_only()
    {
        var (host, o) = Setup();
        var other = new SceneObject("Other");
        other.SetParent(host.Scene.Root);
        KeyedTween.MoveTo(o, new Vector3(100, 0, 0), local: true);
        KeyedTween.ScaleTo(o, Vector3.Zero);
        // The same kind of tween on a second object shows that stopping goes by object, not by
        // kind.
        KeyedTween.MoveTo(other, new Vector3(100, 0, 0), local: true);
        host.Run(0.2f);
        KeyedTween.StopAll(o);
        var at = o.LocalPosition;
        // With this, 1.2 s have passed, beyond the default second, so the tween left running has
        // reached its end.
        host.Run(1);
        Assert.Equal(at, o.LocalPosition);
        Assert.Equal(new Vector3(100, 0, 0), other.LocalPosition);
    }

    /// <summary>
    /// Built from the enum, so an easing added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_easing_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f));
        Assert.Equal(1f, Easing.Apply(ease, 1f));
        // Just below 1 the curve must already be near 1, which catches one that is right only at
        // the exact end.
        Assert.Equal(1f, Easing.Apply(ease, 0.99999f), 2);
        Assert.True(float.IsFinite(Easing.Apply(ease, 0.5f)));
    }
}
