using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;
using TALVIR_2;

namespace RandomPlay;

/// <summary>
/// A seeded random player of the real game on the headless host: from a fresh install it taps whatever takes a tap,
/// waits, drags now and then, quits to the title and continues. After every step it checks that the live game and
/// its save slot agree and that nothing was logged as an error; what it finds goes into the report, never an
/// exception. Played by focus, it touches nothing itself: it moves the focus with Tab, Shift+Tab, the d-pad and the
/// stick, activates it with Enter or A, and presses the other keys and controller buttons now and then.
/// </summary>
public sealed class RandomPlayer : IDisposable
{
    readonly Random rng;
    readonly RandomPlayReport report;
    int logSeen;
    int step;
    string action = "start";
    bool deathRunning;
    readonly bool byFocus;

    static readonly PadButton[] FocusPads = [PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight];
    static readonly PadButton[] SidePads =
        [PadButton.LB, PadButton.RB, PadButton.LT, PadButton.RT, PadButton.Y, PadButton.B, PadButton.Start, PadButton.X];
    static readonly Key[] SideKeys = [Key.Escape, Key.Left, Key.Right, Key.Down, Key.M, Key.Digit1, Key.Digit2];
    static readonly PadButton[] Sticks = [PadButton.StickUp, PadButton.StickDown, PadButton.StickLeft, PadButton.StickRight];

    /// <summary>
    /// A player of a fresh install, or of a copy of the data folder fromSave (its slot 1 is continued); by focus, with
    /// the keys and buttons instead of taps.
    /// </summary>
    public RandomPlayer(int seed, string contentRoot, string? fromSave = null, bool byFocus = false)
    {
        this.byFocus = byFocus;
        ComponentTypes.Register(typeof(MySound).Assembly);
        ComponentTypes.Register(typeof(EG_Main).Assembly);
        ComponentTypes.Register(typeof(GameScene).Assembly);
        rng = new Random(seed);
        report = new RandomPlayReport { Seed = seed };
        DataDir = Directory.CreateTempSubdirectory("talvir-random-").FullName;
        if (fromSave != null)
            foreach (var file in Directory.GetFiles(fromSave))
                File.Copy(file, Path.Combine(DataDir, Path.GetFileName(file)));
        KeyValueStore.Check = SlotKeys.Check();
        Host = new HeadlessHost(contentRoot, DataDir);
        Device.Language = rng.Next(2) == 0 ? "en" : "ja";
        TitleScene.isLoadGame = false;
        TitleScene.save_slot = SlotState.Slot;
        if (byFocus) KeyMap.Install();
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }

    string SceneName => SceneManager.Current?.Name ?? "";

    /// <summary>Plays the given number of steps from a fresh install and reports what happened.</summary>
    public RandomPlayReport Play(int steps)
    {
        logSeen = Log.Entries.Count;
        Do("open the title", () =>
        {
            Host.Load("TitleScene");
            FromTitleToGame();
        });
        Check();
        for (step = 1; step <= steps && report.Faults.Count < 10; step++)
        {
            OneStep();
            report.Steps = step;
            Check();
        }
        report.GameSeconds = Time.Now;
        return report;
    }

    void OneStep()
    {
        switch (SceneName)
        {
            case "GameScene" when byFocus:
                double f = rng.NextDouble();
                if (f < 0.55) Do("focus and activate", FocusSomething);
                else if (f < 0.65) Do("a key or a button", PressSomething);
                else if (f < 0.86) Do("wait", () => Wait(rng.NextDouble() < 0.1 ? Next(6, 15) : Next(0.2f, 4)));
                else if (f < 0.95) Do("free pointer", FreePointer);
                else Do("quit and continue", QuitAndContinue);
                break;
            case "GameScene":
                double r = rng.NextDouble();
                if (r < 0.62) Do("tap", TapSomething);
                else if (r < 0.70) Do("tap anywhere", () => TapAt(new Vector2(Next(-540, 540), Next(-960, 960)), "somewhere"));
                else if (r < 0.91) Do("wait", () => Wait(rng.NextDouble() < 0.1 ? Next(6, 15) : Next(0.2f, 4)));
                else if (r < 0.95) Do("drag", Drag);
                else Do("quit and continue", QuitAndContinue);
                break;
            case "TitleScene":
                Do("back into the game", FromTitleToGame);
                break;
            case "EndingScene":
                Do("home from the ending", () =>
                {
                    Wait(5);
                    TapPath("Home_Btn");
                    WaitForScene("TitleScene");
                    FromTitleToGame();
                });
                break;
            default:
                Do("wait for a scene", () => Wait(1));
                break;
        }
    }

    // ---- actions ----

    void TapSomething()
    {
        var targets = Targets();
        if (targets.Count == 0) { Wait(0.5f); return; }
        // A player goes for what looks like it leads somewhere: pick-ups, doors, the buttons, the items.
        double total = targets.Sum(Weight), pick = rng.NextDouble() * total;
        var target = targets[^1];
        foreach (var t in targets)
        {
            pick -= Weight(t);
            if (pick <= 0) { target = t; break; }
        }
        TapAt(target.Transform.WorldCentre, target.Name);
    }

    /// <summary>A few focus moves by keys or by the d-pad, then Enter or A.</summary>
    void FocusSomething()
    {
        bool pad = rng.Next(2) == 0;
        int moves = rng.Next(1, 6);
        for (int i = 0; i < moves; i++)
        {
            if (pad) Host.Press(FocusPads[rng.Next(FocusPads.Length)]);
            else if (rng.Next(3) == 0) ShiftTab();
            else Host.Press(Key.Tab);
        }
        Activate(pad, FocusRing.Get?.Target?.Name ?? "nothing");
    }

    void ShiftTab()
    {
        Host.Hold(Key.Shift);
        Host.Press(Key.Tab);
        Host.Release(Key.Shift);
    }

    void Activate(bool pad, string what)
    {
        action = "activate " + what;
        if (pad) Host.Press(PadButton.A);
        else Host.Press(Key.Enter);
        report.Taps++;
        report.Touched.Add(what);
        Wait(Next(0.1f, 1.0f));
    }

    void PressSomething()
    {
        if (rng.Next(2) == 0)
        {
            var b = SidePads[rng.Next(SidePads.Length)];
            action = "pad " + b;
            Host.Press(b);
        }
        else
        {
            var k = SideKeys[rng.Next(SideKeys.Length)];
            action = "key " + k;
            Host.Press(k);
        }
        Wait(Next(0.1f, 1.0f));
    }

    /// <summary>The stick held long enough to free the pointer, then A where it stopped.</summary>
    void FreePointer()
    {
        var stick = Sticks[rng.Next(Sticks.Length)];
        Host.Hold(stick);
        Host.Run(Next(0.2f, 1.2f));
        Host.Release(stick);
        Activate(pad: true, "the free pointer");
    }

    void TapAt(Vector2 at, string what)
    {
        action = "tap " + what;
        var hit = Host.TapAt(at);
        report.Taps++;
        if (hit != null) report.Touched.Add(hit.Name);
        Wait(Next(0.1f, 1.0f));
    }

    void Drag()
    {
        var from = new Vector2(Next(-540, 540), Next(-540, 540));
        var to = from + new Vector2(Next(-400, 400), Next(-400, 400));
        Host.Engine.PointerDown(from);
        Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            Host.Engine.PointerMove(Vector2.Lerp(from, to, i / 10f));
            Host.Step();
        }
        Host.Engine.PointerUp(to);
        Host.Step();
        report.Drags++;
        Wait(Next(0.2f, 1));
    }

    void QuitAndContinue()
    {
        if (!Hittable("Menu_Bar/Home_Btn")) { Wait(0.5f); return; }
        TapPath("Menu_Bar/Home_Btn");
        Wait(0.3f);
        TapPath("BackToTitle_Popup/Window/Yes");
        WaitForScene("TitleScene");
        FromTitleToGame();
    }

    /// <summary>From the title into slot 1: continued when it holds a game, otherwise a new one.</summary>
    void FromTitleToGame()
    {
        Wait(3.6f); // the consent form's answers wake up
        if (Shown("GDPR_Consent_Form_Popup"))
        {
            TapPath(rng.Next(2) == 0 ? "GDPR_Consent_Form_Popup/Window/Yes_Btn" : "GDPR_Consent_Form_Popup/Window/No_Btn");
            Wait(0.6f);
        }
        bool continuing = KeyValueStore.GetInt(EG_SaveManager.KeyHasSaveData + SlotState.Slot, 0) == 1;
        // The game as it was left is what the slot holds now: the last frames before the title may have changed it.
        var left = continuing ? SlotState.Stored(out _) : null;
        bool settles = left == null || deathRunning || Settles(left);
        if (continuing)
        {
            TapPath("Title_Panel/LoadGame_Btn");
            Wait(1.6f);
            TapPath("SaveSelect_Panel/Slot_1/Data");
        }
        else
        {
            TapPath("Title_Panel/NewGame_Btn");
            Wait(1.6f);
            if (Shown("SaveSelect_Panel")) { TapPath("SaveSelect_Panel/Slot_1/No_Data"); Wait(1.6f); }
            TapPath("NewGame_Panel/Play_Btn");
        }
        WaitForScene("GameScene");
        Wait(1.7f);
        if (SceneManager.Overlay.Root.Children.FirstOrDefault(c => c.Name == "Ad_Interstitial" && !c.IsDestroyed) is { } advert
            && advert.FindChild("Close_Button") is { } close)
        {
            if (byFocus) FocusOn(close, "the advert's close button");
            else Host.Tap(close);
            Wait(0.6f);
        }
        report.Continues += continuing ? 1 : 0;
        if (continuing && left != null && !settles)
        {
            string difference = left.Difference(SlotState.Live());
            if (difference.Length > 0) Fault($"the continued game is not the game left: {difference}");
        }
    }

    // ---- checks ----

    void Check()
    {
        for (; logSeen < Log.Entries.Count; logSeen++)
            if (Log.Entries[logSeen] is { Level: Log.Level.Error } entry) Fault("error logged: " + FirstLine(entry.Message));
        if (SceneName != "GameScene" || EG_Main.Find() is not { sMng: not null }) return;

        var live = SlotState.Live();
        var stored = SlotState.Stored(out string reason);
        if (stored == null) Fault(reason);
        else if (live.Difference(stored) is { Length: > 0 } difference) Fault("live game and slot differ: " + difference);
        var shown = EG_Main.vMng.GetCurrentView();
        if (shown == null || shown.Name != EG_Names.ViewPrefix + live.View) Fault($"the view shown is {shown?.Name ?? "none"}, the current view {live.View}");

        deathRunning = GameScene.Find()?.beMng is { IsRunning: true };
        report.Views.Add(live.View);
        foreach (var id in live.Items) report.Items.Add(id);
        foreach (var (key, value) in live.Flags) if (value is true) report.FlagsSet.Add(key);
        report.Deaths = Math.Max(report.Deaths, BadEnd_Manager.DeathCount(SlotState.Slot));
    }

    /// <summary>
    /// Whether continuing this game changes it on purpose: a death waiting for its view (restore flags), a countdown
    /// the continue sets back, or a marker for the next view. (A death under way when the game was left is another.)
    /// </summary>
    static bool Settles(SlotState game) =>
        game.Flags.Any(f => f.Value is true && (f.Key.StartsWith("On_BadEnd_", StringComparison.Ordinal)
            || f.Key.StartsWith("On_Badend_", StringComparison.Ordinal) || f.Key == "On_Fall_Wrench"))
        || (game.Flags.GetValueOrDefault("Open_Bomb") is true && game.Flags.GetValueOrDefault("Avoid_Time_Bomb") is false);

    void Fault(string what) => report.Faults.Add($"seed {report.Seed}, step {step} ({action}) in {SceneName}: {what}");

    void Do(string what, Action run)
    {
        action = what;
        try { run(); }
        catch (Exception e) { Fault($"threw {e.GetType().Name}: {FirstLine(e.Message)}"); }
    }

    // ---- helpers ----

    /// <summary>Everything that takes a tap now: objects with a pointer handler that a tap on their centre reaches.</summary>
    List<SceneObject> Targets()
    {
        var found = new List<SceneObject>();
        Collect(SceneManager.Overlay.Root, found);
        if (SceneManager.Current != null) Collect(SceneManager.Current.Root, found);
        return found;
    }

    static double Weight(SceneObject o) =>
        o.Name.Contains(EG_Names.ItemMarker, StringComparison.Ordinal) ? 8
        : o.Name.Contains(EG_Names.ViewMarker, StringComparison.Ordinal) ? 6
        : o.Name.StartsWith("Nav_", StringComparison.Ordinal) ? 5
        : o.Name.StartsWith(EG_Names.IconPrefix, StringComparison.Ordinal) ? 3
        : o.Path.StartsWith("Menu_Bar", StringComparison.Ordinal) ? 0.3
        : 1;

    static void Collect(SceneObject o, List<SceneObject> into)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return;
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed || !(c is Button || c is PointerEvents { Down.Count: > 0 } || c is PointerEvents { Click.Count: > 0 })) continue;
            if (Reaches(Pointer.HitTest(o.Transform.WorldCentre), o)) into.Add(o);
            break;
        }
        foreach (var child in o.Children) Collect(child, into);
    }

    bool Hittable(string path) =>
        SceneManager.Current?.Root.Find(path) is { ActiveInHierarchy: true } o && Reaches(Pointer.HitTest(o.Transform.WorldCentre), o);

    bool Shown(string path) => SceneManager.Current?.Root.Find(path) is { ActiveInHierarchy: true };

    void TapPath(string path)
    {
        var target = SceneManager.Current?.Root.Find(path);
        if (target is not { ActiveInHierarchy: true }) { Fault($"{path} is not shown"); return; }
        if (byFocus)
        {
            FocusOn(target, path);
            return;
        }
        var hit = Host.Tap(target);
        report.Taps++;
        if (!Reaches(hit, target)) Fault($"the tap on {path} hit {hit?.Path ?? "nothing"}");
        Host.Step();
    }

    /// <summary>Tab until the focus is on what a tap on the target would reach, then Enter.</summary>
    void FocusOn(SceneObject target, string path)
    {
        var hit = Pointer.HitTest(target.Transform.WorldCentre);
        var want = hit == null ? null : Pointer.TouchTarget(hit);
        var ring = FocusRing.Get;
        if (want == null || ring == null) { Fault($"nothing takes a tap on {path}"); return; }
        for (int i = 0; i < 200 && !(ring.Shown && ring.Target == want); i++) Host.Press(Key.Tab);
        if (ring.Target != want) { Fault($"the focus does not reach {path}"); return; }
        Host.Press(Key.Enter);
        report.Taps++;
        Host.Step();
    }

    static bool Reaches(SceneObject? hit, SceneObject target)
    {
        for (var x = hit; x != null; x = x.Parent) if (x == target) return true;
        return false;
    }

    void WaitForScene(string scene, float most = 6)
    {
        for (int i = 0; i < most * 60 && SceneName != scene; i++) Host.Step();
        if (SceneName != scene) Fault($"{scene} did not load");
    }

    void Wait(float seconds)
    {
        Host.Run(seconds);
        report.Waits++;
    }

    float Next(float from, float to) => from + (float)rng.NextDouble() * (to - from);

    static string FirstLine(string text) => text.Split('\n')[0];

    public void Dispose()
    {
        Host.Engine.Quit();
        EngineHost.ResetServices();
        try { Directory.Delete(DataDir, true); }
        catch (IOException) { }
    }
}
