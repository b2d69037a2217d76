using Engine;
using MyGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsC;

/// <summary>Short ways into the end of the game: a view reached directly, fixed letters, the bomb ready to open.</summary>
static class CRooms
{
    public static void Goto(this RoomsGame game, string viewID)
    {
        RoomsGame.ViewMng.MoveView(viewID, false);
        game.Host.Step();
        Assert.Equal(viewID, game.ViewID);
    }

    /// <summary>The letters of the five outer switches, in the order Lattice, Sofa, Metal_Door, Washplace, Wall_Rack.</summary>
    public static void SetLetters(string letters = "AFETY")
    {
        string[] places = ["Lattice", "Sofa", "Metal_Door", "Washplace", "Wall_Rack"];
        for (int i = 0; i < places.Length; i++)
            RoomsGame.Flags.SetFlag(letters[i].ToString(), "Safety_Switch_Answer_" + places[i]);
    }

    /// <summary>The place whose switch shows that letter ("S" is the bomb's own).</summary>
    public static string PlaceOf(char letter)
    {
        if (letter == 'S') return "Time_Bomb";
        foreach (var place in new[] { "Lattice", "Sofa", "Metal_Door", "Washplace", "Wall_Rack" })
            if (RoomsGame.Flags.GetFlag<string>("Safety_Switch_Answer_" + place) == letter.ToString()) return place;
        throw new ArgumentException($"no switch shows {letter}");
    }

    public static Time_Bomb Bomb(this RoomsGame game) =>
        game.Host.Object("EG_Main/Time_Bomb_Counter").GetComponent<Time_Bomb>()!;

    public static string Timer(this RoomsGame game) => game.InView("Time_Bomb", "Time_Bomb_Timer").GetComponent<TextLabel>()!.Text;

    /// <summary>At the bomb, unlocked, and opened by a tap: the countdown runs.</summary>
    public static void OpenBomb(this RoomsGame game)
    {
        RoomsGame.Flags.SetFlag(true, "Unlock_Time_Bomb");
        game.Goto("Time_Bomb");
        game.Tap("Time_Bomb_Closed");
        Assert.True(game.Bomb().start_time_bomb);
    }

    /// <summary>Presses the switch of one letter where it is, walking there directly.</summary>
    public static void Press(this RoomsGame game, char letter)
    {
        game.Goto("Safety_Switch_" + PlaceOf(letter));
        game.Tap("Safety_Switch_Button");
    }

    /// <summary>Runs until the result window of a death is shown.</summary>
    public static void WaitForResult(this RoomsGame game, float most = 20f)
    {
        var window = GameScene.Get.beMng.result_window!;
        for (int i = 0; i < most * 60 && !window.ActiveInHierarchy; i++) game.Host.Step();
        Assert.True(window.ActiveInHierarchy, "no result window");
    }

    /// <summary>Loops of the timed job queue now running in the scene (each blinking light has one).</summary>
    public static int RunningLoops(this RoomsGame game)
    {
        int n = 0;
        Count(game.Host.Scene.Root, ref n);
        return n;
    }

    static void Count(SceneObject o, ref int n)
    {
        if (!o.IsDestroyed && o.GetComponent<MySequence>() is { isLoop: true, isStarted: true, IsDestroyed: false }) n++;
        foreach (var c in o.Children) Count(c, ref n);
    }

    public static string Input => RoomsGame.Flags.GetFlag<string>("Safety_Switch_Input");
}
