/*
 * Checks the box TryChangedBox reports between the draw list last marked as shown and the one
 * built now. Each test loads the scene, calls MarkShown to set the baseline, changes an object,
 * steps a frame and builds the list again. Positions are centres measured from the middle of the
 * 1080 by 1920 canvas, so the expected corners follow from position plus or minus half the size.
 */
using System.Numerics;

namespace Engine.Tests;

/// <summary>The window redraws only the box in which a draw list differs from the one shown.</summary>
public class ChangedBoxTests
{
    const string Scene = """
        name: S
        children:
          - name: Back
            size: [1080, 1920]
            components: [ Image: {} ]
          - name: Marker
            pos: [100, 200]
            size: [40, 20]
            components: [ Image: {} ]
          - name: Label
            pos: [-300, -500]
            size: [200, 50]
            components: [ TextLabel: { text: "Hello", fontSize: 30 } ]
        """;

    [Fact]
    public void The_box_holds_where_a_picture_was_and_where_it_is_now_and_which_command_changed_last()
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        var list = host.Engine.BuildDrawList();
        list.MarkShown();
        // Compared with itself the list has no difference, which is reported as success with min
        // beyond max and a last index of -1.
        Assert.True(list.TryChangedBox(out var min, out var max, out int last));
        Assert.True(min.X > max.X, "an unchanged list has an empty box");
        Assert.Equal(-1, last);

        host.Object("Marker").LocalPosition = new Vector3(130, 200, 0);
        host.Step();
        Assert.True(host.Engine.BuildDrawList().TryChangedBox(out min, out max, out last));
        // The marker covered x 80 to 120 and now covers 110 to 150; the union is 80 to 150, with y
        // staying at 190 to 210.
        Assert.Equal(new Vector2(80, 190), min);
        Assert.Equal(new Vector2(150, 210), max);
        Assert.Equal(1, last); // the marker, drawn after the background and before the label: what lies over it comes later
    }

    [Fact]
    public void A_text_may_paint_past_its_rectangle_and_an_added_thing_needs_the_whole_screen()
    {
        var host = Fixture.Host();
        host.LoadYaml(Scene);
        host.Engine.BuildDrawList().MarkShown();
        host.Object("Label").GetComponent<TextLabel>()!.Text = "Goodbye";
        host.Step();
        Assert.True(host.Engine.BuildDrawList().TryChangedBox(out var min, out var max));
        // The label's rectangle is x -400 to -200 and y -525 to -475; the box reaches 30 further
        // on each side, as much as its fontSize.
        Assert.Equal(new Vector2(-430, -555), min);
        Assert.Equal(new Vector2(-170, -445), max);

        // Makes the list with the new text the baseline, so that only the marker's removal is
        // compared next.
        host.Engine.DrawList.MarkShown();
        host.Object("Marker").SetActive(false);
        host.Step();
        // With the marker inactive the lists no longer pair up command by command, so there is no
        // box and the answer is false.
        Assert.False(host.Engine.BuildDrawList().TryChangedBox(out _, out _));
    }
}
