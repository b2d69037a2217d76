/*
 * Pins down when components are created, started, updated and destroyed, using the order of
 * entries in Probe's journal. LoadYaml already runs the first frame, so the journal is cleared
 * before a later step is examined. Joining a scene takes effect at once, while destruction and
 * scene changes wait for the end of the frame.
 */
namespace Engine.Tests;

public class LifeCycleTests
{
    /// <summary>
    /// Depth-first order is root, A, A1, B. A1 is inactive and so separates the steps that include
    /// inactive objects from those that skip them.
    /// </summary>
    const string Tree = """
        name: S
        components: [ Engine.Tests.Probe: { label: root } ]
        children:
          - name: A
            components: [ Engine.Tests.Probe: { label: a } ]
            children:
              - name: A1
                active: false
                components: [ Engine.Tests.Probe: { label: a1 } ]
          - name: B
            components: [ Engine.Tests.Probe: { label: b } ]
        """;

    [Fact]
    public void Creation_runs_for_all_in_hierarchy_order_before_any_start_and_update_skips_inactive()
    {
        var host = Fixture.Host();
        host.LoadYaml(Tree);
        // The inactive A1 is created and started with the others but has no update.
        Assert.Equal(
            ["create root", "create a", "create a1", "create b", "start root", "start a", "start a1", "start b",
             "update root", "update a", "update b"],
            Probe.Journal);
    }

    [Fact]
    public void Component_added_at_run_time_is_created_at_once_and_started_before_its_first_update()
    {
        var host = Fixture.Host();
        host.LoadYaml(Tree);
        Probe.Journal.Clear();
        var probe = new Probe { label = "late" };
        host.Object("B").AddComponent(probe);
        Assert.Equal(["create late"], Probe.Journal);
        Probe.Journal.Clear();
        host.Step();
        // Its start does not come first in the frame but directly before its own update, after the
        // components that were there already.
        Assert.Equal(["update root", "update a", "update b", "start late", "update late"], Probe.Journal);
    }

    [Fact]
    public void Object_joining_the_scene_later_creates_its_components_when_parented()
    {
        var host = Fixture.Host();
        host.LoadYaml(Tree);
        Probe.Journal.Clear();
        var obj = new SceneObject("New");
        obj.AddComponent(new Probe { label = "new" });
        // An object outside any scene holds its component without creating it; SetParent is what
        // triggers OnCreate.
        Assert.Empty(Probe.Journal);
        obj.SetParent(host.Object("A"));
        Assert.Equal(["create new"], Probe.Journal);
    }

    sealed class Killer : Component
    {
        public SceneObject? victim;
        /// <summary>
        /// In the second Step this calls Destroy on a victim already gone, and the journal must
        /// show no second "destroy b".
        /// </summary>
        public override void OnUpdate() => victim?.Destroy();
    }

    [Fact]
    public void Destroy_during_the_frame_takes_effect_at_its_end()
    {
        var host = Fixture.Host();
        host.LoadYaml(Tree);
        var b = host.Object("B");
        var killer = new Killer { victim = b };
        // A updates before B, so the request is made while B's update in the same frame is still
        // to come.
        host.Object("A").AddComponent(killer);
        Probe.Journal.Clear();
        host.Step();
        // B still runs this frame (it comes after A), then it is gone.
        Assert.Equal(["update root", "update a", "update b", "destroy b"], Probe.Journal);
        Assert.True(b.IsDestroyed);
        Assert.Null(host.Scene.Root.FindChild("B"));
        Probe.Journal.Clear();
        host.Step();
        Assert.Equal(["update root", "update a"], Probe.Journal);
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object()
    {
        var host = Fixture.Host();
        host.LoadYaml(Tree);
        var a = host.Object("A");
        var probe = a.GetComponent<Probe>()!;
        probe.Destroy();
        // Destroy only marks the component: it can still be found until the Step ends.
        Assert.Same(probe, a.GetComponent<Probe>());
        host.Step();
        Assert.Null(a.GetComponent<Probe>());
        Assert.False(a.IsDestroyed);
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void Scene_load_is_deferred_to_the_end_of_the_frame_and_kills_running_tweens()
    {
        var host = Fixture.Host();
        File.WriteAllText(Path.Combine(Fixture.ScenesDir(host), "Next.yaml"), "name: Next\nchildren: [ { name: N } ]\n");
        host.LoadYaml(Tree);
        // Lasts 1 s, far longer than the single Step below, so it can only have ended by being
        // killed.
        var tween = Tween.LocalMove(host.Object("A"), new Vector3(100, 0, 0), 1f);
        SceneManager.Load("Next");
        // LoadYaml's scene goes by the name Fixture, not by the S in its text. It is still current
        // because Load waits for the frame's end.
        Assert.Equal("Fixture", SceneManager.Current!.Name);
        host.Step();
        Assert.Equal("Next", SceneManager.Current!.Name);
        Assert.True(tween.IsKilled);
        Assert.Contains("destroy root", Probe.Journal);
    }

    [Fact]
    public void FindWithTag_skips_inactive_objects()
    {
        var host = Fixture.Host();
        host.LoadYaml(Tree);
        host.Object("A/A1").Tag = "T";
        // Object finds the inactive A1 by its path, but the search by tag passes over it. Once B
        // has the same tag, B is returned.
        Assert.Null(SceneManager.FindWithTag("T"));
        host.Object("B").Tag = "T";
        Assert.Same(host.Object("B"), SceneManager.FindWithTag("T"));
    }
}
