using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsB;

/// <summary>Short ways into the washroom and the heavy door's rooms of a new game.</summary>
static class RoomsBGame
{
    /// <summary>Starts a new game, sets the flags and gives the items, then moves straight to the view.</summary>
    public static RoomsGame At(string viewID, string[]? flags = null, string[]? items = null)
    {
        var game = new RoomsGame();
        foreach (var key in flags ?? []) RoomsGame.Flags.SetFlag(true, key);
        foreach (var id in items ?? []) RoomsGame.Items.ObtainItem(id, true);
        RoomsGame.ViewMng.MoveView(viewID, false);
        Assert.Equal(viewID, game.ViewID);
        return game;
    }

    public static void UseOn(this RoomsGame game, string itemID, string path)
    {
        game.Select(itemID);
        game.Tap(path);
    }

    public static int Answer(int k) => RoomsGame.Flags.GetFlag<int>("Washroom_Door_Switch_Answer_" + (k + 1));
}
