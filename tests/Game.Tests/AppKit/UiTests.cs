/*
 * Checks MyGameKit's interface components on a headless host: popups, the pressed look of a
 * button, language variants, the icon ripple and the text export. Each test loads a small scene
 * written as YAML, drives it with taps, pointer events or elapsed time, and then reads object
 * states, played sounds or log entries. The popup and Fluffy_Btn scenes are shared constants,
 * while the others stand inside their tests. Where the device language matters, it is set before
 * the scene is loaded.
 */
using System.Numerics;
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit;

public class UiTests
{
    /// <summary>
    /// {{CLOSE}} is plain text to be replaced before loading; the string isn't interpolated. Both
    /// buttons lie around y -300, which leaves the upper part of the popup as bare background for
    /// the taps at (0, 200).
    /// </summary>
    const string PopupScene = """
        name: Fixture
        children:
          - name: Sound
            components: [ MyGameKit.MySound ]
          - name: Popup
            size: [800, 800]
            components:
              - Image: { color: "#000000cc" }
              - MyGameKit.MyPopup: { buttons: [ Popup/Yes, Popup/No ], button_se: Click, bg_touch_close: {{CLOSE}} }
            children:
              - name: Yes
                pos: [-200, -300]
                size: [300, 120]
                components: [ Image, Button ]
              - name: No
                pos: [200, -300]
                size: [300, 120]
                components: [ Image, Button ]
        """;

    static HeadlessHost PopupHost(bool bgClose = true)
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml(PopupScene.Replace("{{CLOSE}}", bgClose ? "true" : "false"));
        return host;
    }

    [Fact]
    public void A_button_action_plays_the_popup_sound_first_then_runs_and_handlers_add_up()
    {
        var host = PopupHost();
        var popup = host.Object("Popup").GetComponent<MyPopup>()!;
        var log = new List<string>();
        // Each handler notes how many sounds had been played when it ran. "a:1" means the click
        // sound came before the first action, and "b:2" means the second registration brought a
        // sound of its own, so one tap plays two.
        popup.Set_Button_Action(0, () => log.Add("a:" + host.Audio.Played.Count));
        popup.Set_Button_Action(0, () => log.Add("b:" + host.Audio.Played.Count));
        host.Tap("Popup/Yes");
        Assert.Equal(["a:1", "b:2"], log);
        Assert.Equal(["Sounds/Click", "Sounds/Click"], host.Audio.PlayedNames);
        Assert.True(host.Object("Popup").ActiveSelf); // a button is not the background
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Touching_the_background_closes_the_popup_when_asked(bool bgClose, bool stillActive)
    {
        var host = PopupHost(bgClose);
        host.TapAt(new Vector2(0, 200));
        Assert.Equal(stillActive, host.Object("Popup").ActiveSelf);
        // Closing plays the button sound once; with closing turned off, the touch is silent as
        // well.
        Assert.Equal(bgClose ? 1 : 0, host.Audio.Played.Count);
    }

    /// <summary>
    /// The scene has two buttons, numbered 0 and 1, so -1 and 2 are the nearest numbers outside the
    /// range.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_button_number_out_of_range_is_logged_and_ignored(int num)
    {
        var host = PopupHost();
        host.Object("Popup").GetComponent<MyPopup>()!.Set_Button_Action(num, () => { });
        Assert.True(Log.Contains("there is no button " + num, Log.Level.Error));
    }

    [Fact]
    public void A_popup_without_a_button_sound_asks_for_the_empty_sound()
    {
        var host = AppKitFixture.NewHost();
        // The removed text includes its trailing comma and space, so the YAML map stays well
        // formed and button_se keeps its default.
        host.LoadYaml(PopupScene.Replace("{{CLOSE}}", "true").Replace("button_se: Click, ", ""));
        host.TapAt(new Vector2(0, 200));
        Assert.True(Log.Contains("Audio_Not_Found: ", Log.Level.Error));
        // The missing sound is only logged; it must not keep the popup from closing.
        Assert.False(host.Object("Popup").ActiveSelf);
    }

    const string FluffyScene = """
        name: Fixture
        children:
          - name: Btn
            size: [300, 120]
            components: [ Image, Button, MyGameKit.Fluffy_Btn ]
            children:
              - name: Pressed_Image
                size: [300, 120]
                components: [ { Image: { color: "#888888" } } ]
        """;

    [Fact]
    public void Fluffy_Btn_shows_the_pressed_look_while_down_and_hides_it_on_click()
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml(FluffyScene);
        var btn = host.Object("Btn");
        var pressed = host.Object("Btn/Pressed_Image");
        int clicks = 0;
        btn.GetComponent<Button>()!.OnClick.Add(() => clicks++);
        // The scene doesn't mark Pressed_Image inactive, so it is the component that has hidden it
        // by now.
        Assert.False(pressed.ActiveSelf);
        // Press and release fall in separate frames, so the pressed look can be observed between
        // them.
        host.Engine.PointerDown(btn.Transform.WorldCentre);
        host.Step();
        Assert.True(pressed.ActiveSelf);
        host.Engine.PointerUp(btn.Transform.WorldCentre);
        host.Step();
        Assert.False(pressed.ActiveSelf);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_off_a_Fluffy_Btn_hides_the_pressed_look_without_a_click()
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml(FluffyScene);
        var btn = host.Object("Btn");
        int clicks = 0;
        btn.GetComponent<Button>()!.OnClick.Add(() => clicks++);
        host.Engine.PointerDown(btn.Transform.WorldCentre);
        host.Step();
        // The button is only 120 high, so y 600 is far outside it. The look must vanish while the
        // pointer is still down, before the release.
        host.Engine.PointerMove(new Vector2(0, 600));
        host.Step();
        Assert.False(host.Object("Btn/Pressed_Image").ActiveSelf);
        // Releasing outside the button must not count as a click, even though the press began on
        // it.
        host.Engine.PointerUp(new Vector2(0, 600));
        host.Step();
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// The scene starts with jp hidden and en shown, so the "ja" row is the one that needs both
    /// switched. French has no variant here and falls back to en.
    /// </summary>
    [Theory]
    [InlineData("en", false, true)]
    [InlineData("ja", true, false)]
    [InlineData("fr", false, true)]
    public void MyLocalizer_shows_the_variant_of_the_device_language(string language, bool jp, bool en)
    {
        var host = AppKitFixture.NewHost();
        Device.Language = language;
        host.LoadYaml("""
            name: Fixture
            children:
              - name: Title
                components: [ MyGameKit.MyLocalizer ]
                children:
                  - name: jp
                    active: false
                  - name: en
            """);
        Assert.Equal(jp, host.Object("Title/jp").ActiveSelf);
        Assert.Equal(en, host.Object("Title/en").ActiveSelf);
    }

    [Fact]
    public void MyLocalizer_missing_a_variant_logs_and_shows_the_other()
    {
        var host = AppKitFixture.NewHost();
        Device.Language = "en";
        host.LoadYaml("""
            name: Fixture
            children:
              - name: Title
                components: [ MyGameKit.MyLocalizer ]
                children:
                  - name: jp
            """);
        Assert.True(Log.Contains("\"en\" is missing", Log.Level.Error));
        // The device language is English, yet jp stays visible, so the title is never left without
        // a variant.
        Assert.True(host.Object("Title/jp").ActiveSelf);
    }

    /// <summary>
    /// The clock is advanced in stages, and each comment gives the total time so far. The first
    /// ripple starts between 1.9 s and 2.1 s; a period of 3.2 s puts the next one between 5.1 s and
    /// 5.3 s, which is why the last check is made at 5.3 s.
    /// </summary>
    [Fact]
    public void Icon_Animation_ripples_both_icons_every_3_2_seconds()
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml("""
            name: Fixture
            children:
              - name: Icon
                components:
                  - MyGameKit.Icon_Animation: { icon_1: Icon/Ripple_1, icon_2: Icon/Ripple_2 }
                children:
                  - name: Ripple_1
                    active: false
                    components: [ Image ]
                  - name: Ripple_2
                    active: false
                    components: [ Image ]
            """);
        var r1 = host.Object("Icon/Ripple_1");
        var r2 = host.Object("Icon/Ripple_2");
        host.Run(1.9f);
        Assert.False(r1.ActiveSelf);
        host.Run(0.2f); // 2.1 s: the first ripple swells and fades
        Assert.True(r1.ActiveSelf && r2.ActiveSelf);
        Assert.True(r1.LocalScale.X > 1f);
        // Both icons are switched on together, but the second waits at its normal size while the
        // first grows.
        Assert.Equal(1f, r2.LocalScale.X);
        host.Run(0.6f); // 2.7 s: the first has faded out, the second is under way
        Assert.False(r1.ActiveSelf);
        // The alpha is back at 1 although the icon has just faded out, so the next ripple starts
        // opaque.
        Assert.Equal(1f, r1.GetComponent<Image>()!.Color.A);
        Assert.True(r2.LocalScale.X > 1f);
        host.Run(0.6f); // 3.3 s: both back to size 1
        Assert.Equal(Vector3.One, r1.LocalScale);
        Assert.Equal(Vector3.One, r2.LocalScale);
        host.Run(2.0f); // 5.3 s: the second cycle has started
        Assert.True(r1.ActiveSelf);
    }

    [Fact]
    public void TextExporter_writes_every_text_inactive_ones_included_between_rules()
    {
        var host = AppKitFixture.NewHost();
        host.LoadYaml("""
            name: Fixture
            children:
              - name: Root
                components: [ { TextLabel: { text: "A" } } ]
                children:
                  - name: Hidden
                    active: false
                    components: [ { TextLabel: { text: "B" } } ]
                  - name: Shown
                    components: [ { TextLabel: { text: "C" } } ]
            """);
        // The assertion compares the whole log, so entries written while loading have to go first.
        Log.Clear();
        TextExporter.Export_All_Text(host.Object("Root"));
        // Three entries are expected: a rule, the joined texts and a rule. The texts run together
        // without a separator, parent before children and siblings in scene order, giving "ABC".
        Assert.Equal(["--------------------", "ABC", "--------------------"], Log.Entries.Select(e => e.Message));
    }
}
