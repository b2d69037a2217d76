/*
 * Runs fades on a headless host and checks the target's alpha, its active state, the callback
 * count and the MyFade component. FadeIn and FadeOut put a MyFade on the target; it advances with
 * the host's frames and removes itself when it ends. Scene builds the single target, Fade_Black,
 * with the components and active state a test asks for.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit;

public class FadeTests
{
    /// <summary>
    /// The components text is pasted into the YAML as it is, so it must be a valid list on one
    /// line. The flag is spelled out because C# would print True with a capital.
    /// </summary>
    static (HeadlessHost Host, SceneObject Overlay) Scene(string components = "[ { Image: { color: \"#000000\" } } ]", bool active = true)
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml($"""
            name: Fixture
            children:
              - name: Fade_Black
                active: {(active ? "true" : "false")}
                size: [1080, 1920]
                components: {components}
            """);
        return (host, host.Object("Fade_Black"));
    }

    /// <summary>
    /// Needs an Image on the target and throws without one, so the label test reads its colour
    /// directly.
    /// </summary>
    static float Alpha(SceneObject o) => o.GetComponent<Image>()!.Color.A;

    [Fact]
    public void FadeIn_starts_invisible_passes_half_way_and_ends_at_full_colour_with_one_callback()
    {
        var (host, o) = Scene(active: false);
        int calls = 0;
        MyFade.FadeIn(o, 0, 0.5f, () => calls++);
        // No frame has run yet: the call itself activates the object and sets its alpha to 0.
        Assert.True(o.ActiveSelf);
        Assert.Equal(0f, Alpha(o));
        host.Run(0.25f);
        Assert.Equal(0.5f, Alpha(o), 2);
        Assert.Equal(0, calls);
        host.Run(0.25f);
        Assert.Equal(new Color(0, 0, 0, 1), o.GetComponent<Image>()!.Color);
        Assert.Equal(1, calls);
        Assert.Null(o.GetComponent<MyFade>());
        host.Run(1f);
        Assert.Equal(1, calls);
        Assert.True(o.ActiveSelf);
    }

    [Fact]
    public void FadeIn_returns_to_the_colour_alpha_it_found()
    {
        var (host, o) = Scene("[ { Image: { color: \"#ffffff80\" } } ]");
        MyFade.FadeIn(o, 0, 0.2f);
        host.Run(0.3f);
        // Hex 80 is 128, so the fade ends at about 0.502, the alpha it found, and not at 1.
        Assert.Equal(128 / 255f, Alpha(o), 3);
    }

    [Fact]
    public void FadeOut_waits_its_delay_then_falls_and_leaves_the_object_inactive_and_opaque()
    {
        var (host, o) = Scene("[ { Image: { color: \"#00000080\" } } ]");
        MyFade.FadeOut(o, 1, 0.5f, null);
        host.Run(0.95f);
        Assert.Equal(128 / 255f, Alpha(o), 3); // unchanged during the delay
        // At 1.05 s the fade is 0.05 s into its 0.5 s, so alpha is about 0.9; at 1.3 s it is about
        // 0.4.
        host.Run(0.1f);
        Assert.InRange(Alpha(o), 0.8f, 1f);   // jumped to alpha 1 and started falling
        host.Run(0.25f);
        Assert.InRange(Alpha(o), 0.3f, 0.6f);
        host.Run(0.25f);
        Assert.False(o.ActiveSelf);
        // Alpha goes back to 1 once the object is inactive, so it is opaque when activated again.
        Assert.Equal(1f, Alpha(o));
        Assert.Null(o.GetComponent<MyFade>());
    }

    [Theory]
    [InlineData(MyFadeType.FADE_IN, 0f, 1f, true)]
    [InlineData(MyFadeType.FADE_OUT, 0f, 1f, false)]
    [InlineData(MyFadeType.FADE_IN, 0.5f, 1f, true)]
    [InlineData(MyFadeType.FADE_OUT, 0.5f, 1f, false)]
    public void Zero_duration_finishes_in_the_first_frame_after_the_delay(MyFadeType type, float delay, float alpha, bool active)
    {
        var (host, o) = Scene();
        int calls = 0;
        if (type == MyFadeType.FADE_IN) MyFade.FadeIn(o, delay, 0, () => calls++);
        else MyFade.FadeOut(o, delay, 0, () => calls++);
        // A delay of 0.5 s is 30 frames, so this stops after 29. With no delay it takes no step,
        // which shows that the callback does not run inside the call. The two steps below allow
        // for rounding.
        host.Step(Math.Max(0, (int)MathF.Round(delay * 60) - 1));
        Assert.Equal(0, calls);
        host.Step(2);
        Assert.Equal(1, calls);
        Assert.Equal(alpha, Alpha(o));
        Assert.Equal(active, o.ActiveSelf);
    }

    [Fact]
    public void DestroyFade_without_a_fade_does_nothing_and_on_a_running_fade_leaves_opaque_white_without_callback()
    {
        var (host, o) = Scene();
        MyFade.DestroyFade(o);
        Assert.Equal(Color.Black, o.GetComponent<Image>()!.Color);
        int calls = 0;
        MyFade.FadeOut(o, 0, 1, () => calls++);
        host.Run(0.5f);
        MyFade.DestroyFade(o.GetComponent<Image>()!);
        host.Run(2f);
        // The image was black before the fade; stopping it sets opaque white and does not bring
        // the old colour back.
        Assert.Equal(Color.White, o.GetComponent<Image>()!.Color);
        Assert.Equal(0, calls);
        Assert.True(o.ActiveSelf);
        Assert.Null(o.GetComponent<MyFade>());
    }

    [Fact]
    public void A_target_without_a_coloured_element_is_still_timed_deactivated_and_called_back()
    {
        // A Group has no colour to change, so only the timing, the deactivation and the callback
        // can be seen.
        var (host, o) = Scene("[ Group ]");
        int calls = 0;
        MyFade.FadeOut(o, 0, 0.3f, () => calls++);
        host.Run(0.4f);
        Assert.False(o.ActiveSelf);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_text_label_fades_when_there_is_no_image()
    {
        var (host, o) = Scene("[ { TextLabel: { text: Hello, color: \"#ff0000\" } } ]");
        MyFade.FadeIn(o, 0, 0.2f);
        // Only alpha is changed; the red of the label stays.
        Assert.Equal(new Color(1, 0, 0, 0), o.GetComponent<TextLabel>()!.Color);
        host.Run(0.3f);
        Assert.Equal(new Color(1, 0, 0, 1), o.GetComponent<TextLabel>()!.Color);
    }

    [Fact]
    public void Overlapping_fades_each_remove_their_own_component()
    {
        var (host, o) = Scene();
        int first = 0, second = 0;
        MyFade.FadeIn(o, 0, 0.2f, () => first++);
        MyFade.FadeIn(o, 0, 1f, () => second++);
        host.Run(0.3f);
        Assert.Equal(1, first);
        // The shorter fade has ended and removed itself, while the longer one is still attached
        // and running.
        Assert.Single(o.GetComponents<MyFade>());
        host.Run(1f);
        Assert.Equal(1, second);
        Assert.Empty(o.GetComponents<MyFade>());
    }

    [Fact]
    public void A_fade_on_a_destroyed_object_brings_neither_colour_nor_callback()
    {
        var (host, o) = Scene();
        int calls = 0;
        MyFade.FadeOut(o, 0, 0.5f, () => calls++);
        host.Step();
        o.Destroy();
        // Runs past the 0.5 s at which the callback would have been due.
        host.Run(1f);
        Assert.Equal(0, calls);
    }
}
