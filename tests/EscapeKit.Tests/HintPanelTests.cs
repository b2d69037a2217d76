/*
 * Drives the hint panel by taps and simulated seconds: the layout of the cards, the advert that
 * turns one face up, the zoom to the middle and the two popups. Open gives a started kit with an
 * advert loaded and the panel showing. Tests then let time pass with Host.Run and compare
 * position, scale, visible face and the input state of the card group. The lengths of those runs
 * matter, since several checks fall between two stages of an animation.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace EscapeKit.Tests;

public sealed class HintPanelTests
{
    /// <summary>
    /// Confirm offers the advert and is accepted with Yes; NotLoad says that none is available and
    /// is closed with Ok.
    /// </summary>
    const string Popup = "EG_Main/EG_HintPanel/Confirm", NotLoad = "EG_Main/EG_HintPanel/NotLoad";

    /// <summary>
    /// The second of running time after AdManager.Init lets an advert load before the panel is
    /// switched on. The caller owns the returned kit and must dispose it.
    /// </summary>
    static KitHost Open(params string[] hints)
    {
        var kit = new KitHost();
        kit.Start(defaults: new FixtureDefaults { Hints = hints.ToList() });
        AdManager.Get.Init();
        kit.Host.Run(1f);
        EG_Main.hMng.SwitchPanel();
        kit.Host.Step();
        return kit;
    }

    static EG_HintCard Card(KitHost kit, string id) => kit.Obj(KitHost.Cards + "/EHC_" + id).GetComponent<EG_HintCard>()!;

    /// <summary>
    /// Slots lie 300 apart and fill left to right, top row first. Six hints have four slots only,
    /// and "B" before "A" shows that the order of the hint list decides, not the name.
    /// </summary>
    public static TheoryData<string[], Vector2[]> Layouts => new()
    {
        { ["A", "B", "C", "D", "E", "F"], [new(-150, 145), new(150, 145), new(-150, -155), new(150, -155)] },
        { ["B", "A"], [new(-150, 145), new(150, 145)] },
        { [], [] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Up_to_four_cards_are_laid_out_at_half_size(string[] hints, Vector2[] slots)
    {
        using var kit = Open(hints);
        Assert.True(kit.Obj("EG_Main/EG_HintPanel").ActiveSelf);
        var panel = kit.Obj("EG_Main/EG_HintPanel").GetComponent<EG_HintPanel>()!;
        // Cutting four characters removes the prefix "EHC_", so "EHC_A" gives "A". The list holds
        // all hints, even those past the fourth that are not shown.
        Assert.Equal(hints, panel.display_card_list.Select(c => c.Name[4..]));
        for (int k = 0; k < hints.Length; k++)
        {
            var card = Card(kit, hints[k]).SceneObject;
            Assert.Equal(k < 4, card.ActiveSelf);
            // Must come before slots is indexed: with six hints, slots has four entries and k = 4
            // would be out of range.
            if (k >= 4) continue;
            Assert.Equal(new Vector3(slots[k], 0), card.LocalPosition);
            Assert.Equal(new Vector3(0.5f), card.LocalScale);
            Assert.True(kit.Obj(KitHost.Cards + "/EHC_" + hints[k] + "/Back").ActiveSelf);
            Assert.False(kit.Obj(KitHost.Cards + "/EHC_" + hints[k] + "/Front").ActiveSelf);
        }
        // Shown cards plus those past the fourth must equal the hints, 4 + 2 = 6 for the first
        // row, so no card outside the list is active.
        Assert.Equal(hints.Length, kit.Obj(KitHost.Cards).Children.Count(c => c.ActiveSelf) + Math.Max(0, hints.Length - 4));
        EG_Main.hMng.SwitchPanel();
        Assert.False(kit.Obj("EG_Main/EG_HintPanel").ActiveSelf);
    }

    [Fact]
    public void A_watched_advert_flips_the_card_and_zooms_it_with_card_touches_blocked_for_1_5_s()
    {
        using var kit = Open("A", "B");
        kit.TakeSounds();
        kit.Host.Tap(KitHost.Cards + "/EHC_A/Back");
        Assert.True(kit.Obj(Popup).ActiveSelf);
        Assert.Equal(["Click"], kit.TakeSounds());
        kit.Host.Tap(Popup + "/Yes");
        Assert.False(kit.Obj(Popup).ActiveSelf);
        var close = SceneManager.Overlay.Root.Find("Ad_Rewarded/Close_Button");
        Assert.NotNull(close);
        // Long enough for the advert to count as watched; closing it after 2 s, as a later test
        // does, earns nothing.
        kit.Host.Run(5.1f);
        kit.Host.Tap(close!);

        var card = Card(kit, "A");
        var group = kit.Obj(KitHost.Cards).GetComponent<Group>()!;
        // Both states are set as soon as the advert closes, ahead of the animation, while the card
        // still shows its back.
        Assert.True(card.isReversed && card.isExpanded);
        // False means that the group takes no touches; it returns to true when the cards can be
        // touched again.
        Assert.False(group.BlocksInput);
        Assert.Equal("EHC_A", kit.Obj(KitHost.Cards).Children[^1].Name);
        // The tap's own frame already counts: 1/60 s has passed.
        kit.Host.Run(0.2f);
        Assert.Equal(0, card.Transform.LocalScale.X, 2);
        kit.Host.Run(0.25f);
        Assert.True(kit.Obj(KitHost.Cards + "/EHC_A/Back").ActiveSelf);
        // The faces change between about 0.47 s and 0.57 s after the closing tap, counting that
        // tap's own frame.
        kit.Host.Run(0.1f);
        Assert.False(kit.Obj(KitHost.Cards + "/EHC_A/Back").ActiveSelf);
        Assert.True(kit.Obj(KitHost.Cards + "/EHC_A/Front").ActiveSelf);
        // Brings the time to about 1.47 s, just short of the end; the next 0.1 s passes 1.5 s,
        // when the zoom is complete and touches return.
        kit.Host.Run(0.9f);
        Assert.False(group.BlocksInput);
        kit.Host.Run(0.1f);
        Assert.True(group.BlocksInput);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, card.Transform.LocalPosition);
    }

    [Fact]
    public void With_one_card_zoomed_other_cards_ignore_touches_and_the_zoomed_one_shrinks_back()
    {
        using var kit = Open("A", "B");
        var a = Card(kit, "A");
        // Turns the card face up without an advert; Sync then brings the visible face in line with
        // the field.
        a.isReversed = true;
        a.Sync();
        kit.Host.Tap(KitHost.Cards + "/EHC_A/Front");
        kit.Host.Run(0.6f);
        Assert.True(a.isExpanded);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        // Called directly instead of tapped, so the refusal must come from the card's own code.
        // Neither popup appears, so it also comes before the network and advert checks.
        Card(kit, "B").Touch_CardBack();
        Assert.False(kit.Obj(Popup).ActiveSelf);
        Assert.False(kit.Obj(NotLoad).ActiveSelf);
        kit.Host.Tap(KitHost.Cards + "/EHC_A/Front");
        Assert.False(a.isExpanded);
        kit.Host.Run(0.5f);
        Assert.Equal(new Vector3(-150, 145, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f), a.Transform.LocalScale);
        Assert.True(kit.Obj(KitHost.Cards).GetComponent<Group>()!.BlocksInput);
    }

    [Fact]
    public void Without_network_the_not_available_popup_shows_without_sound()
    {
        using var kit = Open("A");
        // Switched off after Open has loaded an advert, so the missing network alone causes the
        // popup.
        Device.IsReachable = false;
        kit.TakeSounds();
        kit.Host.Tap(KitHost.Cards + "/EHC_A/Back");
        Assert.True(kit.Obj(NotLoad).ActiveSelf);
        Assert.False(kit.Obj(Popup).ActiveSelf);
        Assert.Empty(kit.TakeSounds());
        kit.Host.Tap(NotLoad + "/Ok");
        Assert.False(kit.Obj(NotLoad).ActiveSelf);
    }

    [Fact]
    public void Without_a_loaded_advert_the_not_available_popup_shows_with_the_click()
    {
        var kit = new KitHost();
        using (kit)
        {
            // Has to be set before AdManager.Init, or the advert would load during the next
            // second; that is why Open is not used here.
            AdService.FailLoads = true;
            kit.Start(defaults: new FixtureDefaults { Hints = ["A"] });
            AdManager.Get.Init();
            kit.Host.Run(1f);
            EG_Main.hMng.SwitchPanel();
            kit.TakeSounds();
            kit.Host.Tap(KitHost.Cards + "/EHC_A/Back");
            Assert.True(kit.Obj(NotLoad).ActiveSelf);
            Assert.Equal(["Click"], kit.TakeSounds());
        }
    }

    [Fact]
    public void An_advert_closed_early_leaves_the_card_face_down()
    {
        using var kit = Open("A");
        kit.Host.Tap(KitHost.Cards + "/EHC_A/Back");
        kit.Host.Tap(Popup + "/Yes");
        kit.Host.Run(2f);
        kit.Host.Tap(SceneManager.Overlay.Root.Find("Ad_Rewarded/Close_Button")!);
        // Longer than the whole 1.5 s flip, so a flip started by mistake would have shown by now.
        kit.Host.Run(2f);
        Assert.False(Card(kit, "A").isReversed);
        Assert.True(kit.Obj(KitHost.Cards + "/EHC_A/Back").ActiveSelf);
        Assert.True(kit.Obj(KitHost.Cards).GetComponent<Group>()!.BlocksInput);
    }

    [Fact]
    public void A_face_up_card_stays_face_up_across_reopening_and_the_close_button_clicks()
    {
        using var kit = Open("A");
        Card(kit, "A").OpenCard();
        kit.Host.Run(2f);
        kit.TakeSounds();
        kit.Host.Tap("EG_Main/EG_HintPanel/Close_Btn");
        Assert.Equal(["Click"], kit.TakeSounds());
        Assert.False(kit.Obj("EG_Main/EG_HintPanel").ActiveSelf);
        // Reopening keeps the card face up but drops the zoom and puts it back in its slot.
        EG_Main.hMng.SwitchPanel();
        var a = Card(kit, "A");
        Assert.True(a.isReversed);
        Assert.False(a.isExpanded);
        Assert.True(kit.Obj(KitHost.Cards + "/EHC_A/Front").ActiveSelf);
        Assert.Equal(new Vector3(-150, 145, 0), a.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(0.1f)]   // narrowing, still face down
    [InlineData(0.7f)]   // face up, before the zoom
    [InlineData(1.2f)]   // half-way to the middle
    public void Closing_and_reopening_during_the_flip_leaves_the_card_in_its_slot_and_zoomable(float closedAfter)
    {
        using var kit = Open("A", "B");
        kit.Host.Tap(KitHost.Cards + "/EHC_A/Back");
        kit.Host.Tap(Popup + "/Yes");
        kit.Host.Run(5.1f);
        kit.Host.Tap(SceneManager.Overlay.Root.Find("Ad_Rewarded/Close_Button")!);
        kit.Host.Run(closedAfter);
        kit.Host.Tap("EG_Main/EG_HintPanel/Close_Btn");
        EG_Main.hMng.SwitchPanel();
        // Gives any animation left over from before the closing time to move the card, which must
        // not happen.
        kit.Host.Run(2f);

        var a = Card(kit, "A");
        var group = kit.Obj(KitHost.Cards).GetComponent<Group>()!;
        // Even when closed after 0.1 s, with the back still showing, the card counts as turned,
        // because that was settled when the advert closed.
        Assert.True(a.isReversed);
        Assert.False(a.isExpanded);
        Assert.Equal(new Vector3(-150, 145, 0), a.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f), a.Transform.LocalScale);
        Assert.True(kit.Obj(KitHost.Cards + "/EHC_A/Front").ActiveSelf);
        Assert.False(kit.Obj(KitHost.Cards + "/EHC_A/Back").ActiveSelf);
        Assert.True(group.BlocksInput);

        // Zooming in and out again shows that the card returns to its true slot, not to a place it
        // held half-way through the broken flip.
        kit.Host.Tap(KitHost.Cards + "/EHC_A/Front");
        kit.Host.Run(0.6f);
        Assert.True(a.isExpanded);
        Assert.Equal((Vector3.Zero, Vector3.One), (a.Transform.LocalPosition, a.Transform.LocalScale));
        kit.Host.Tap(KitHost.Cards + "/EHC_A/Front");
        kit.Host.Run(0.6f);
        Assert.False(a.isExpanded);
        Assert.Equal((new Vector3(-150, 145, 0), new Vector3(0.5f)), (a.Transform.LocalPosition, a.Transform.LocalScale));
    }

    [Fact]
    public void A_second_Init_is_refused()
    {
        using var kit = Open("A");
        EG_Main.hMng.Init();
        // Only the start is compared, as the device language is not set here and English words may
        // follow.
        Assert.Contains(KitHost.Errors(), e => e.StartsWith("HintManagerは初期化済みです", StringComparison.Ordinal));
    }
}
