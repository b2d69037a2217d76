using System.Globalization;
using System.Text;
using Engine;
using MyEscGameKit;
using TALVIR_2;
using TALVIR_2.Tests.Walkthrough;

namespace Game.Tests.Saves;

/// <summary>
/// Save files of this build kept for every later build to read: each is made by playing the real game and kept with
/// the game it reads to (what the Continue list shows, and each slot's game once continued). A later build that reads
/// one to another game has broken the saves of players who update. Made by tools/SaveFixtures, never again by a test.
/// </summary>
public static class SaveFixtureMaker
{
    public static readonly string[] Names = ["new_game", "mid_game", "bomb_unlocked", "two_slots", "damaged_slot"];

    /// <summary>A save of an earlier build, from before the file named its format (format 0): the late game at the bomb key.</summary>
    public const string EarlierName = "bomb_key_format_0";

    public const string SaveSuffix = ".json", GameSuffix = ".game.txt";

    /// <summary>Plays each save the folder lacks and writes it and the game it reads to; those there are kept as they are.</summary>
    public static void WriteAll(string folder, string earlierSave)
    {
        Directory.CreateDirectory(folder);
        foreach (string name in Names)
        {
            string save = Path.Combine(folder, name + SaveSuffix);
            if (File.Exists(save)) continue;
            string made = Play(name, earlierSave);
            File.Copy(made, save, overwrite: true);
            File.Delete(made);
            File.WriteAllText(Path.Combine(folder, name + GameSuffix), Read(save));
        }
        string earlier = Path.Combine(folder, EarlierName + SaveSuffix);
        if (File.Exists(earlier)) return;
        File.Copy(earlierSave, earlier);
        File.WriteAllText(Path.Combine(folder, EarlierName + GameSuffix), Read(earlier));
    }

    /// <summary>The game a save file reads to: the Continue list, then each slot that holds a game, continued.</summary>
    public static string Read(string saveFile)
    {
        string dir = Directory.CreateTempSubdirectory("talvir-fixture-").FullName;
        File.Copy(saveFile, Path.Combine(dir, EngineHost.StoreFileName));
        var text = new StringBuilder();
        var shown = new List<int>();
        using (var p = new Player("en", dir))
        {
            p.Host.Load("TitleScene");
            p.Wait(2f);
            p.TapScene("Title_Panel/LoadGame_Btn", 1.6f);
            for (int n = 1; n <= 2; n++)
            {
                string card = $"SaveSelect_Panel/Slot_{n}/";
                string state = !p.Host.Object(card + "Data").ActiveInHierarchy ? "empty"
                    : p.Host.Object(card + "Data/Damaged_Mark").ActiveInHierarchy ? "damaged" : "game";
                bool last = p.Host.Object(card + "Data/Last_Mark").ActiveInHierarchy;
                text.Append(CultureInfo.InvariantCulture, $"slot {n}: {state}{(last ? ", played last" : "")}\n");
                if (state == "game") shown.Add(n);
            }
            p.TapScene("SaveSelect_Panel/Back_Btn", 1.6f);
            foreach (int n in shown)
            {
                p.ContinueSlot(n);
                text.Append(CultureInfo.InvariantCulture, $"\nslot {n} continued:\n");
                text.Append(Game(n));
                p.GoHomeFromMenu();
            }
        }
        return text.ToString();
    }

    static string Game(int n)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"view {EG_Main.vMng.GetCurrentViewID()}, previous {EG_Main.vMng.GetPreviousViewID()}\n");
        text.Append(CultureInfo.InvariantCulture, $"items {string.Join(", ", Player.Items.itemIconPanel!.ownItemIDs)}\n");
        text.Append(CultureInfo.InvariantCulture, $"deaths {BadEnd_Manager.DeathCount(n)}\n");
        foreach (var (key, value) in Player.Flags.flagList.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            text.Append(CultureInfo.InvariantCulture, $"{key} = {value.GetType().Name} {Convert.ToString(value, CultureInfo.InvariantCulture)}\n");
        return text.ToString();
    }

    /// <summary>Plays the save of the name and returns its file (the store written and closed).</summary>
    static string Play(string name, string earlierSave)
    {
        string dir = Directory.CreateTempSubdirectory("talvir-make-").FullName;
        string made = Path.Combine(Path.GetTempPath(), $"talvir-{name}-{Guid.NewGuid():N}{SaveSuffix}");
        // The late game that the screenshots start from, and the countdown running when the game closes.
        if (name == "bomb_unlocked") File.Copy(earlierSave, Path.Combine(dir, EngineHost.StoreFileName));
        using (var p = new Player("en", dir))
        {
            switch (name)
            {
                case "new_game":
                    p.OpenTitleFirstTime();
                    p.StartNewGameInSlot1();
                    break;
                case "mid_game":
                    p.OpenTitleFirstTime();
                    p.StartNewGameInSlot1();
                    PlayEarlyRooms(p);
                    break;
                case "bomb_unlocked":
                    p.Host.Load("TitleScene");
                    p.Wait(2f);
                    p.ContinueSlot1();
                    p.UnlockBomb();
                    p.OpenBomb();
                    p.PressSwitch('S');
                    p.Wait(3f);
                    break;
                case "two_slots":
                case "damaged_slot":
                    p.OpenTitleFirstTime();
                    p.StartNewGameInSlot1();
                    PlayEarlyRooms(p);
                    p.GoHomeFromMenu();
                    p.StartNewGameInEmptySlot(2);
                    p.EnterBuilding();
                    p.TakeSteelPlate();
                    break;
            }
            KeyValueStore.Close();
            File.Copy(Path.Combine(dir, EngineHost.StoreFileName), made, overwrite: true);
        }
        // The damage the save fuzzer found first: one flipped bit turns slot 1's flags into a key no slot has.
        if (name == "damaged_slot") File.WriteAllText(made, File.ReadAllText(made).Replace("\"Flags_1\":", "\"Flags_0\":"));
        return made;
    }

    static void PlayEarlyRooms(Player p)
    {
        p.EnterBuilding();
        p.Tap("VIEW_Face_Statue");
        p.Tap("Face_Statue_Switch");
        p.WaitForResult();
        p.Retry();
        p.Back();
        p.TakeSteelPlate();
        p.TakeSwitchS();
    }
}
