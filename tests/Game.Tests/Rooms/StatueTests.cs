/*
 * Drives the two hand statues and the face statue through a headless room and checks what each
 * press leaves behind in flags, inventory, sounds and pictures. Switch presses roll through the
 * flag Hand_Statue_Input, and the face statue's switch then leads either to the knife or to the
 * death PREDATION. EnterCode and DrawnCode let a test play whatever code the game has drawn, so
 * nothing depends on a fixed answer. Timed steps are bracketed by running the host to just before
 * and just after the moment, so changing a duration in the game means changing these numbers too.
 */
using System.Numerics;
using Engine;

namespace TALVIR_2.Tests.Rooms;

/// <summary>The hand statues' rolling input and the face statue's test of it: the knife, or the face devours.</summary>
public class StatueTests
{
    /// <summary>
    /// A full input loses its oldest digit at the front: "305142" followed by 0 becomes "051420". A
    /// shorter one only grows, so "12" and 5 give "125".
    /// </summary>
    [Theory]
    [InlineData("999999", 3, "999993")]
    [InlineData("305142", 0, "051420")]
    [InlineData("12", 5, "125")]
    [InlineData("", 4, "4")]
    public void The_input_keeps_the_last_six_presses(string before, int digit, string after) =>
        Assert.Equal(after, Hand_Statue_Input.Append(before, digit));

    /// <summary>
    /// Rock, paper and scissors count 0, 1, 2, and the right statue adds 3, so right scissors is 2
    /// + 3 = 5. EnterCode undoes this mapping and has to change along with it.
    /// </summary>
    [Theory]
    [InlineData(false, "R", 0)]
    [InlineData(false, "P", 1)]
    [InlineData(false, "S", 2)]
    [InlineData(true, "R", 3)]
    [InlineData(true, "P", 4)]
    [InlineData(true, "S", 5)]
    public void Press_digits(bool right, string hand, int digit) => Assert.Equal(digit, Hand_Statue_Input.Digit(right, hand));

    /// <summary>Presses the six switches of the drawn code, walking between the two statues.</summary>
    static void EnterCode(RoomsGame game, int[] code)
    {
        // Starts at the statue of the first digit, so the loop changes sides only when the next
        // digit belongs to the other one.
        game.Tap(code[0] < 3 ? "VIEW_Hand_Statue_L" : "VIEW_Hand_Statue_R");
        foreach (int d in code)
        {
            if (d < 3 && game.ViewID == "Hand_Statue_R") game.Left();
            if (d >= 3 && game.ViewID == "Hand_Statue_L") game.Right();
            // The remainder picks the hand: 4 % 3 = 1 gives "P", and since 4 is not below 3 it is
            // pressed on the right statue.
            string hand = "RPS"[d % 3].ToString();
            game.Tap(d < 3 ? "Switch_L_" + hand : "Switch_Panel_R/Switch_R_" + hand);
            game.Host.Run(1f); // the first right paper drops the pencil and holds input for 0.9 s
        }
    }

    /// <summary>
    /// Reads the answer from six flags numbered from 1, hence the i + 1. The result holds digits in
    /// press order, ready for EnterCode.
    /// </summary>
    static int[] DrawnCode()
    {
        var code = new int[6];
        for (int i = 0; i < 6; i++) code[i] = RoomsGame.Flags.GetFlag<int>("Hand_Statue_Switch_Answer_" + (i + 1));
        return code;
    }

    [Fact]
    public void The_drawn_code_drops_the_knife()
    {
        using var game = new RoomsGame();
        // The drawn code may ask for any of the six switches, so the two left switches that have
        // to be fitted and the right panel are made available first.
        foreach (var key in new[] { "Set_Switch_S", "Set_Switch_P", "Set_Needle" }) RoomsGame.Flags.SetFlag(true, key);
        game.EnterRoomFront();
        var code = DrawnCode();
        EnterCode(game, code);
        // Six presses push out everything the input held before, so it must equal the code's
        // digits joined together, with no 9 left over.
        Assert.Equal(string.Concat(code), RoomsGame.Flags.GetFlag<string>("Hand_Statue_Input"));
        // The pencil falls on a right paper, digit 4, so this check and the next also rely on the
        // drawn code containing one.
        Assert.True(game.Flag("Drop_Pencil"));
        Assert.True(RoomsGame.Items.HasItem("Pencil"));

        game.Back();
        game.Tap("VIEW_Face_Statue");
        game.Tap("Face_Statue_Switch");
        Assert.True(game.Played("Switch_2"));
        // The knife must drop between about 5.0 and 5.35 s after the tap; the check on each side
        // catches both an early and a late drop.
        game.Host.Run(5.0f);
        Assert.False(game.Flag("Drop_Knife"));
        game.Host.Run(0.35f);
        Assert.True(game.Flag("Drop_Knife"));
        Assert.True(game.InView("Face_Statue", "Knife_Drop/ITEM_Knife").ActiveInHierarchy);
        Assert.Equal("Images/Views/Face_Statue/knife_landed", game.InView("Face_Statue", "Knife_Drop/ITEM_Knife").GetComponent<Image>()!.Picture);
        Assert.Equal(new Vector3(0, 140, 0), game.InView("Face_Statue", "Face_Statue_Face").LocalPosition);
        // This panel carries the navigation arrows, so it has to be back once the sequence is over
        // or the player could not leave.
        Assert.True(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        game.Tap("Knife_Drop/ITEM_Knife");
        Assert.True(RoomsGame.Items.HasItem("Knife"));

        // Inert from now on: the open mouth stays, and a click does no more than the press sound.
        game.Tap("Face_Statue_Switch");
        // Six seconds outlast both the death of a wrong code (about 4.4 s) and the knife's drop
        // (about 5.35 s), so a restarted sequence would show.
        game.Host.Run(6f);
        Assert.False(GameScene.Get.beMng.result_window!.ActiveInHierarchy);
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
        Assert.Equal("Images/Views/Face_Statue/face_mouth_3", game.InView("Face_Statue", "Face_Statue_Face").GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void A_wrong_code_ends_in_predation_and_the_retry_closes_the_mouth()
    {
        using var game = new RoomsGame();
        game.EnterRoomFront();
        game.Tap("VIEW_Face_Statue");
        // No hand switch was pressed, so the input is still "999999". Switches yield only 0 to 5,
        // so it cannot match the drawn code.
        game.Tap("Face_Statue_Switch");
        game.Host.Run(4.2f);
        Assert.NotEqual(BadEnd.PREDATION, GameScene.Get.beMng.cause_of_death);
        game.Host.Run(0.2f);
        Assert.Equal(BadEnd.PREDATION, GameScene.Get.beMng.cause_of_death);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        // Brings the total to about 7.6 s, well past the moment at which the right code would have
        // dropped the knife.
        game.Host.Run(3.2f);
        Assert.False(game.Flag("Drop_Knife"));
        // The retry returns to the same view with the mouth shut and the face in place, so the
        // player can try again from there.
        game.Retry();
        Assert.Equal("Face_Statue", game.ViewID);
        Assert.Equal("Images/Views/Face_Statue/face_mouth_0", game.InView("Face_Statue", "Face_Statue_Face").GetComponent<Image>()!.Picture);
        Assert.Equal(new Vector3(0, 140, 0), game.InView("Face_Statue", "Face_Statue_Face").LocalPosition);
        Assert.Equal("999999", RoomsGame.Flags.GetFlag<string>("Hand_Statue_Input"));
        Assert.False(game.InView("Face_Statue", "Knife_Drop").ActiveSelf);
    }

    [Fact]
    public void The_candy_cannot_be_eaten_while_the_face_statue_opens_so_one_wrong_code_counts_one_death()
    {
        using var game = new RoomsGame();
        RoomsGame.Items.ObtainItem("Candy", true);
        game.EnterRoomFront();
        game.Tap("VIEW_Face_Statue");
        game.Tap("Face_Statue_Switch");
        // Lands early in the face's sequence, long before the death at about 4.4 s, so the candy
        // is tried while that is still to come.
        game.Host.Run(0.5f);

        // What a player would try meanwhile: select the candy, open it, eat it.
        var icon = RoomsGame.Items.SearchItemIcon("Candy")!.SceneObject;
        game.Host.Tap(icon);
        game.Host.Tap(icon);
        game.Host.Run(1f);
        // Eating is tried only if a close-up did open. The check below then demands that none is
        // open, whichever way it went.
        if (RoomsGame.Items.GetCurrentDetail() is { } detail) game.Host.Tap(detail.SceneObject.Find("Candy")!);
        Assert.Null(RoomsGame.Items.GetCurrentDetail());

        // Long enough for the predation to start and for a second death, had the candy set one
        // off, to be counted as well.
        game.Host.Run(12f);
        Assert.Equal(BadEnd.PREDATION, GameScene.Get.beMng.cause_of_death);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        game.Retry();
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        game.Select("Candy"); // the inventory answers again after the retry
        Assert.True(RoomsGame.Items.HasItem("Candy"));
    }

    [Fact]
    public void A_death_asked_for_while_another_runs_is_logged_and_not_counted()
    {
        using var game = new RoomsGame();
        var manager = GameScene.Get.beMng;
        manager.Start_BadEnd(BadEnd.PREDATION);
        game.Host.Run(1f);
        // The second request arrives one second into the first death. The cause and the count must
        // both stay those of the first, and the log names the refused death before the running
        // one.
        manager.Start_BadEnd(BadEnd.POISON_CANDY);
        game.Host.Run(4f);
        Assert.Equal(BadEnd.PREDATION, manager.cause_of_death);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        Assert.Contains(Log.Entries, e => e.Level == Log.Level.Error && e.Message.Contains("POISON_CANDY while PREDATION"));
        game.Retry();
        manager.Start_BadEnd(BadEnd.FALL); // after the retry the next fatal move counts again
        // No frame runs between the request and this check, so the count has to rise within
        // Start_BadEnd itself.
        Assert.Equal(2, BadEnd_Manager.DeathCount(1));
    }

    [Fact]
    public void The_pencil_falls_once_and_a_repeated_pose_still_counts()
    {
        using var game = new RoomsGame();
        RoomsGame.Flags.SetFlag(true, "Set_Needle");
        game.EnterRoomFront();
        game.Tap("VIEW_Hand_Statue_R");
        game.Tap("Switch_Panel_R/Switch_R_R");
        // Right rock leaves the pencil alone; only the paper pressed next makes it fall.
        Assert.False(game.Played("Move_Box"));
        game.Tap("Switch_Panel_R/Switch_R_P");
        Assert.True(game.Played("Move_Box"));
        Assert.True(game.Flag("Drop_Pencil"));
        // Checked in the same moment as the fall: the view takes no touches until the pencil is
        // collected, and the one-second run below outlasts that hold.
        Assert.False(RoomsGame.ViewMng.viewPanel!.GetComponent<Group>()!.BlocksInput);
        game.Host.Run(1f);
        Assert.True(RoomsGame.Items.HasItem("Pencil"));
        Assert.False(game.InView("Hand_Statue_R", "Pencil_Holder/Pencil").ActiveSelf);
        game.Tap("Switch_Panel_R/Switch_R_P");
        // Traced from "999999": right rock gives "999993", right paper "999934", and the second
        // paper "999344". The repeat is recorded although the pencil no longer falls.
        Assert.Equal("999344", RoomsGame.Flags.GetFlag<string>("Hand_Statue_Input"));
        // Fails on none as well as on two, so the repeated paper must not hand out a second
        // pencil.
        Assert.Single(RoomsGame.Items.itemIconPanel!.ownItemIDs, id => id == "Pencil");

        // Back again: the pencil lies fallen, and the rescue copy stays hidden since the pencil was obtained.
        game.Back();
        game.Tap("VIEW_Hand_Statue_R");
        var pencil = game.InView("Hand_Statue_R", "Pencil_Holder/Pencil");
        Assert.Equal(new Vector3(2, -353, 0), pencil.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 15), pencil.LocalEulerAngles);
        Assert.False(game.InView("Hand_Statue_R", "Pencil_Fallen/ITEM_Pencil").ActiveInHierarchy);
    }

    [Fact]
    public void The_needle_opens_the_right_switch_panel()
    {
        using var game = new RoomsGame();
        game.EnterRoomFront();
        game.Tap("VIEW_Hand_Statue_R");
        Assert.False(game.InView("Hand_Statue_R", "Switch_Panel_R").ActiveSelf);
        game.Tap("VIEW_Hand_Statue_R_Side");
        // The picture is obtained only to show that using the needle takes both items out of the
        // inventory.
        RoomsGame.Items.ObtainItem("Picture", true);
        RoomsGame.Items.ObtainItem("Needle", true);
        game.Tap("Needle_Hole");
        Assert.False(game.Flag("Set_Needle")); // nothing selected
        game.Select("Needle");
        game.Tap("Needle_Hole");
        Assert.True(game.Flag("Set_Needle"));
        Assert.False(RoomsGame.Items.HasItem("Needle"));
        Assert.False(RoomsGame.Items.HasItem("Picture"));
        // Placing the needle leads back from the side view by itself; the run gives that change
        // time before the opened panel is checked.
        game.Host.Run(0.6f);
        Assert.Equal("Hand_Statue_R", game.ViewID);
        Assert.True(game.Played("Set_Block_4"));
        Assert.True(game.InView("Hand_Statue_R", "Switch_Panel_R").ActiveSelf);
        Assert.False(game.InView("Hand_Statue_R", "Switch_Panel_R_Cover").ActiveSelf);
    }
}
