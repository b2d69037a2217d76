using Engine;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.Keys;

/// <summary>A new game with the key map listening, past the arrival, standing in the front room.</summary>
static class KeyGame
{
    public static RoomsGame InFrontRoom()
    {
        var game = new RoomsGame();
        KeyMap.Install();
        game.EnterRoomFront();
        return game;
    }

    public static List<string> HotspotNames() =>
        RoomsGame.ViewMng.Hotspots().Select(h => h.Target.Name + (h.MovesView ? " >" : "")).ToList();

    public static bool Shown(this RoomsGame game, string path) => game.Host.Object(path).ActiveInHierarchy;
}
