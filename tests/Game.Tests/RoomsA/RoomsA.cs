using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsA;

/// <summary>Short ways into the right wall's close views and the dial box for a fresh game.</summary>
static class RoomsA
{
    public static void Own(params string[] items)
    {
        foreach (var id in items) RoomsGame.Items.ObtainItem(id, true);
    }

    public static void Set(params string[] flags)
    {
        foreach (var key in flags) RoomsGame.Flags.SetFlag(true, key);
    }

    /// <summary>From the doorway straight to the right wall, then through its door object.</summary>
    public static void Enter(RoomsGame game, string door)
    {
        RoomsGame.ViewMng.MoveView("Room_Right", false);
        game.Host.Step();
        game.Tap(door);
        game.Host.Step();
    }

    /// <summary>Through the floor hole and the wall hole (plate laid, chain aside) to the dial box.</summary>
    public static void ToDialBox(RoomsGame game)
    {
        Set("Set_Steel_Plate", "On_Transition_Move");
        RoomsGame.ViewMng.MoveView("Floor_Hole", false);
        game.Tap("VIEW_Wall_Hole");
        game.Tap("Chain_Pulled_Aside/VIEW_Dial_Box");
        Assert.Equal("Dial_Box", game.ViewID);
    }

    public static bool Shown(RoomsGame game, string view, string path) => game.InView(view, path).ActiveInHierarchy;
}
