/*
 * Checks how a canvas position becomes a hit and how that hit becomes handler calls. Most tests
 * load the same YAML scene into a fresh host, send a tap or raw pointer calls, and compare the
 * element returned by TapAt with the lines the Probe components left in their static journal. Hit
 * testing and handling are separate steps: the topmost picture is found first, then the event
 * climbs from it through its parents to the nearest handler. Positions count from the middle of a
 * 1080 by 1920 canvas, so x runs from -540 to 540 and y from -960 to 960.
 */
namespace Engine.Tests;

public class PointerTests
{
    // Back covers the whole screen; Front lies over its left half; Parent holds a child picture without a handler.
    const string Scene = """
        name: S
        size: [1080, 1920]
        children:
          - name: Back
            size: [1080, 1920]
            components: [ Image: {}, Engine.Tests.Probe: { label: back } ]
          - name: Parent
            pos: [-270, 0]
            size: [540, 400]
            components: [ Engine.Tests.Probe: { label: parent } ]
            children:
              - name: Child
                size: [200, 200]
                components: [ Image: {} ]
          - name: Ghost
            pos: [270, 0]
            size: [300, 300]
            components: [ Group: { blocksInput: false } ]
            children:
              - name: GhostPicture
                size: [300, 300]
                components: [ Image: {}, Engine.Tests.Probe: { label: ghost } ]
          - name: Hidden
            active: false
            children:
              - name: HiddenPicture
                pos: [270, 600]
                size: [300, 300]
                components: [ Image: {}, Engine.Tests.Probe: { label: hidden } ]
          - name: Window
            pos: [0, -600]
            size: [200, 200]
            components: [ Mask: {} ]
            children:
              - name: Wide
                size: [1000, 200]
                components: [ Image: {}, Engine.Tests.Probe: { label: wide } ]
        """;

    /// <summary>
    /// Keeps the pointer lines by dropping the update, create and start lines. A destroy line would
    /// pass the filter, and the journal is static, so tests that call this clear it after loading
    /// the scene and before the first touch.
    /// </summary>
    static List<string> Events() => Probe.Journal.Where(e => !e.StartsWith("update") && !e.StartsWith("create") && !e.StartsWith("start")).ToList();

    /// <summary>
    /// The mask rows come from one picture: Wide spans x -500 to 500, but its parent Window is only
    /// 200 wide and shows x -100 to 100. A tap at x 0 therefore hits Wide, while x 400 lies within
    /// Wide's own rectangle yet falls through to Back.
    /// </summary>
    [Theory]
    [InlineData(-270, 0, "Child", "parent")]          // bubbles from the picture to the nearest handler
    [InlineData(270, 0, "Back", "back")]               // a group that lets touches pass
    [InlineData(270, 600, "Back", "back")]             // an inactive parent hides its children from touches
    [InlineData(0, -600, "Wide", "wide")]              // inside the mask
    [InlineData(400, -600, "Back", "back")]            // outside the mask the clipped child is not hit
    public void A_tap_reaches_the_nearest_handler_of_the_topmost_hit(float x, float y, string hit, string handler)
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        Probe.Journal.Clear();
        var element = host.TapAt(new Vector2(x, y));
        Assert.Equal(hit, element!.Name);
        Assert.Equal(["down " + handler, "click " + handler], Events());
    }

    [Fact]
    public void A_release_elsewhere_is_no_click_and_a_drag_off_sends_exit()
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        var exits = new List<string>();
        host.Object("Parent").AddComponent<PointerEvents>().Exit.Add(() => exits.Add("exit"));
        Probe.Journal.Clear();
        // Child covers x -370 to -170 and y -100 to 100, so the move to y 10 stays on the pressed
        // picture and must not send an exit.
        host.Engine.PointerDown(new Vector2(-270, 0));
        host.Engine.PointerMove(new Vector2(-270, 10));
        host.Step();
        Assert.Empty(exits);
        // This point lies over Back alone. Parent gets its exit, but no click follows because
        // press and release hit different elements, and Back logs nothing since the press did not
        // begin there.
        host.Engine.PointerMove(new Vector2(300, 700));
        host.Engine.PointerUp(new Vector2(300, 700));
        host.Step();
        Assert.Equal(["exit"], exits);
        Assert.Equal(["down parent"], Events());
    }

    [Fact]
    public void Pointer_events_without_an_entry_for_the_event_let_it_pass_to_the_parent()
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        var clicks = new List<string>();
        // Only Click has an entry here, so the press climbs on to Parent's probe while the click
        // is taken by Child and stops there. That is why the journal holds no "click parent".
        host.Object("Parent/Child").AddComponent<PointerEvents>().Click.Add(() => clicks.Add("child click"));
        Probe.Journal.Clear();
        host.TapAt(new Vector2(-270, 0));
        Assert.Equal(["down parent"], Events());
        Assert.Equal(["child click"], clicks);
    }

    [Fact]
    public void Handlers_accumulate_and_run_in_the_order_added()
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        var order = new List<int>();
        var child = host.Object("Parent/Child");
        child.AddComponent<PointerEvents>().Down.Add(() => order.Add(1));
        // A second component of the same type on one object must not replace or hide the first.
        child.AddComponent<PointerEvents>().Down.Add(() => order.Add(2));
        host.TapAt(new Vector2(-270, 0));
        Assert.Equal([1, 2], order);
    }

    [Fact]
    public void The_overlay_is_hit_before_the_scene()
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        var cover = new SceneObject("Cover");
        cover.Transform.Size = new Vector2(1080, 1920);
        cover.AddComponent<Image>();
        cover.SetParent(SceneManager.Overlay.Root);
        Probe.Journal.Clear();
        // Cover has a picture but no handler, and it still blocks the touch: an event climbs
        // through the parents of the hit element and never drops to what lies beneath it.
        Assert.Same(cover, host.TapAt(new Vector2(-270, 0)));
        Assert.Empty(Events());
    }

    [Fact]
    public void A_rotated_element_is_hit_by_its_turned_rectangle()
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        var bar = new SceneObject("Bar");
        bar.Transform.Size = new Vector2(400, 40);
        bar.Transform.LocalPosition = new Vector3(0, 500, 0);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        bar.AddComponent<Image>();
        bar.SetParent(host.Scene.Root);
        // Turned by 90 degrees, the 400 by 40 bar covers x -20 to 20 and y 300 to 700. The point
        // (0, 680) is inside only because of the turn, and (180, 500) would be inside only without
        // it.
        Assert.Same(bar, Pointer.HitTest(new Vector2(0, 680)));
        Assert.NotSame(bar, Pointer.HitTest(new Vector2(180, 500)));
    }

    [Theory]
    [InlineData(-270, 0, true)]    // a handler above the picture hit
    [InlineData(270, 0, true)]     // through a group that lets touches pass, to the back's handler
    [InlineData(0, -600, true)]    // inside the mask
    [InlineData(0, 900, true)]     // the back covers the screen
    [InlineData(600, 0, false)]    // beside the canvas
    public void The_hand_shows_where_a_tap_would_reach_a_handler(float x, float y, bool hand)
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        Assert.Equal(hand, Pointer.TakesTouchAt(new Vector2(x, y)));
    }

    [Fact]
    public void No_hand_over_bare_pictures_nor_over_a_button_that_is_not_interactable()
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        // With its probe gone, Back is still a picture that can be hit, but nothing on it or above
        // it handles a touch, so a hit alone must not show the hand.
        host.Object("Back").GetComponent<Probe>()!.Destroy();
        host.Step();
        Assert.False(Pointer.TakesTouchAt(new Vector2(0, 900)));
        var button = new SceneObject("Button");
        button.Transform.Size = new Vector2(200, 200);
        button.Transform.LocalPosition = new Vector3(0, 900, 0);
        button.AddComponent<Image>();
        var b = button.AddComponent<Button>();
        button.SetParent(host.Scene.Root);
        Assert.True(Pointer.TakesTouchAt(new Vector2(0, 900)));
        // The picture and the Button component both stay in place, so only the flag can account
        // for the changed answer.
        b.Interactable = false;
        Assert.False(Pointer.TakesTouchAt(new Vector2(0, 900)));
    }
}
