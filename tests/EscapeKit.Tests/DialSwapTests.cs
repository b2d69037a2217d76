/*
 * Exercises the turning dials and the paired swap objects of Room_A in the fixture game. Each test
 * creates and starts its own KitHost, acts by a tap or a direct call, and then compares the flag,
 * the active scene objects and the sounds taken since the last TakeSounds. Going to Room_B and
 * back shows whether a look is rebuilt from its flag when the room is entered again.
 */
using MyEscGameKit;

namespace EscapeKit.Tests;

public sealed class DialSwapTests
{
    /// <summary>
    /// Joins the names of all active children, so a dial showing two faces at once gives "F1,F2"
    /// and one showing none gives "", and neither matches a single face name.
    /// </summary>
    static string Shown(KitHost kit, string dial) =>
        string.Join(",", kit.Obj(KitHost.RoomA + "/" + dial).Children.Where(c => c.ActiveSelf).Select(c => c.Name));

    /// <summary>
    /// The first two rows cross the ends: 9 turned forward gives 0, and 0 turned back gives 9. The
    /// rows from 4 check a plain step of one each way.
    /// </summary>
    [Theory]
    [InlineData(9, true, 0)]
    [InlineData(0, false, 9)]
    [InlineData(4, true, 5)]
    [InlineData(4, false, 3)]
    public void A_ten_face_dial_wraps_round(int start, bool next, int expected)
    {
        using var kit = new KitHost();
        kit.Start();
        var dial = kit.Obj(KitHost.RoomA + "/Dial_1").GetComponent<EG_DialObject>()!;
        dial.Reset(start);
        Assert.Equal("F" + start, Shown(kit, "Dial_1"));
        int checks = 0;
        // Attached after Reset, so the single check counted below belongs to the turn alone.
        dial.CheckCallBack = () => checks++;
        if (next) dial.TurnNext(); else dial.TurnPrev();
        Assert.Equal(expected, kit.Flags.GetFlag<int>("Dial_1"));
        Assert.Equal("F" + expected, Shown(kit, "Dial_1"));
        Assert.Equal(1, checks);
    }

    [Fact]
    public void A_touch_turns_the_dial_with_its_sound_and_the_face_survives_reentry()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.TakeSounds();
        kit.Host.Tap(KitHost.RoomA + "/Dial_1");
        Assert.Equal(1, kit.Flags.GetFlag<int>("Dial_1"));
        Assert.Equal(["Dial"], kit.TakeSounds());
        kit.Views.MoveView("Room_B", false);
        kit.Views.MoveView("Room_A", false);
        Assert.Equal("F1", Shown(kit, "Dial_1"));
    }

    [Fact]
    public void A_dial_with_disableTouch_ignores_touches_but_turns_by_script()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.TakeSounds();
        kit.Host.Tap(KitHost.RoomA + "/Dial_2");
        Assert.Equal(0, kit.Flags.GetFlag<int>("Dial_2"));
        Assert.Empty(kit.TakeSounds());
        // Called directly, the turn goes through: disableTouch stops taps only, not scripts.
        kit.Obj(KitHost.RoomA + "/Dial_2").GetComponent<EG_DialObject>()!.TurnNext();
        Assert.Equal(1, kit.Flags.GetFlag<int>("Dial_2"));
    }

    [Fact]
    public void A_locked_dial_ignores_turns_and_touches_but_Reset_works()
    {
        using var kit = new KitHost();
        kit.Start();
        var dial = kit.Obj(KitHost.RoomA + "/Dial_1").GetComponent<EG_DialObject>()!;
        int checks = 0;
        dial.CheckCallBack = () => checks++;
        // A value of true is what freezes Dial_1; with the starting false, the tests above turn
        // the same dial.
        kit.Flags.SetFlag(true, "Dial_Unlock");
        kit.TakeSounds();
        dial.TurnNext();
        dial.TurnPrev();
        kit.Host.Tap(dial.SceneObject);
        Assert.Equal(0, kit.Flags.GetFlag<int>("Dial_1"));
        // One turn forward and one back would cancel out to 0, so the flag alone could not show
        // that both were refused. The count of checks does.
        Assert.Equal(0, checks);
        Assert.Empty(kit.TakeSounds());
        // Reset passes the lock and does not run CheckCallBack, so the count stays at 0.
        dial.Reset(7);
        Assert.Equal("F7", Shown(kit, "Dial_1"));
        Assert.Equal(0, checks);
    }

    [Fact]
    public void A_swap_pair_keeps_its_look_through_the_flag_of_one_member()
    {
        using var kit = new KitHost();
        kit.Start();
        var open = kit.Obj(KitHost.RoomA + "/Box_Open");
        var closed = kit.Obj(KitHost.RoomA + "/Box_Closed");
        Assert.Equal((false, true), (open.ActiveSelf, closed.ActiveSelf));
        int swaps = 0;
        closed.GetComponent<EG_SwapObject>()!.SwapCallBack = () => swaps++;
        kit.TakeSounds();
        kit.Host.Tap(closed);
        Assert.Equal((true, false), (open.ActiveSelf, closed.ActiveSelf));
        Assert.True(kit.Flags.GetFlag("Open_Box"));
        Assert.Equal(["Open_Box_Heavy_3"], kit.TakeSounds());
        Assert.Equal(1, swaps);
        // The second round shows that entering the room neither flips the pair nor changes the
        // flag it is drawn from.
        for (int i = 0; i < 2; i++)
        {
            kit.Views.MoveView("Room_B", false);
            kit.Views.MoveView("Room_A", false);
            Assert.Equal((true, false), (open.ActiveSelf, closed.ActiveSelf));
        }
    }

    [Fact]
    public void A_swap_refused_by_its_flag_plays_only_the_failure_sound()
    {
        using var kit = new KitHost();
        kit.Start();
        var closed = kit.Obj(KitHost.RoomA + "/Safe_Closed");
        var open = kit.Obj(KitHost.RoomA + "/Safe_Open");
        Assert.Equal((true, false), (closed.ActiveSelf, open.ActiveSelf));
        kit.TakeSounds();
        kit.Host.Tap(closed);
        Assert.Equal(["Beep"], kit.TakeSounds());
        Assert.Equal((true, false), (closed.ActiveSelf, open.ActiveSelf));
        kit.Flags.SetFlag(true, "Has_Key");
        kit.Host.Tap(closed);
        Assert.Equal(["Unlock"], kit.TakeSounds());
        Assert.Equal((false, true), (closed.ActiveSelf, open.ActiveSelf));
        // Entering Room_A again closes the safe although Has_Key is still true: unlike the box,
        // this pair does not keep its look.
        kit.Views.MoveView("Room_A", false);
        Assert.Equal((true, false), (closed.ActiveSelf, open.ActiveSelf));
    }
}
