using System.Numerics;
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The settings over the title or the game: the volume, full screen, the language, pausing when the window is in
/// the background, the keys and buttons (<see cref="KeyBindingsPanel"/>), and the options for comfort (all off at
/// first): the text size, captions for sounds, the colour-blind aid, no time pressure, skipping deaths seen before. Each change is kept at once (in
/// talvir-settings.json, apart from the saves). A new language shows at once on the title; in the game the panel
/// changes at once and the scene's texts from the title on, as the texts of a scene are chosen when it is built.
/// Built from code so that one panel serves both scenes.
/// </summary>
public sealed class SettingsPanel : Component, IClosable
{
    public const string ObjectName = "Settings_Panel";

    static readonly Color Cream = Color.Hex("#e9e2cf"), Amber = Color.Hex("#e0b31a"), Grey = Color.Hex("#a3abb3");

    const float RowStep = 105;

    TextLabel volumeLabel = null!;
    // Each row's value, by the row's name.
    readonly Dictionary<string, TextLabel> values = new();
    VolumeSlider slider = null!;

    static bool Ja => Device.IsJapanese;

    /// <summary>Opens the panel over the scene (made on first use), with the click.</summary>
    public static SettingsPanel? Open()
    {
        var root = SceneManager.Current?.Root;
        if (root == null) return null;
        MySound.Play("Click", "");
        return Show(root);
    }

    static SettingsPanel Show(SceneObject root)
    {
        var obj = root.FindChild(ObjectName) ?? Build(root);
        obj.SetActive(true);
        obj.SetAsLastSibling();
        var panel = obj.GetComponent<SettingsPanel>()!;
        panel.Refresh();
        return panel;
    }

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Close()
    {
        MySound.Play("Click", "");
        SceneObject.SetActive(false);
    }

    public void Touch_FullScreen()
    {
        MySound.Play("Click", "");
        Settings.FullScreen = !Settings.FullScreen;
        Refresh();
    }

    public void Touch_Language()
    {
        MySound.Play("Click", "");
        string next = Ja ? "en" : "ja";
        Settings.Language = next;
        Device.Language = next;
        if (SceneManager.Current?.Name == "TitleScene") SceneManager.Load("TitleScene");
        else
        {
            // The panel itself is built again in the new language; the scene's own texts follow from the title on.
            SceneObject.Name = ObjectName + "_Old";
            SceneObject.Destroy();
            Show(SceneObject.Parent!);
            Notice.Show(next == "ja" ? "タイトル画面から日本語で表示されます" : "Texts show in English from the title on");
        }
    }

    public void Touch_Keys() => KeyBindingsPanel.Open();

    public void Touch_Pause()
    {
        MySound.Play("Click", "");
        Settings.PauseOnFocusLoss = !Settings.PauseOnFocusLoss;
        Refresh();
    }

    /// <summary>The next text size, round from the largest to the smallest.</summary>
    public void Touch_TextSize()
    {
        MySound.Play("Click", "");
        var sizes = SettingsData.TextSizes;
        Settings.TextSize = sizes[(Array.IndexOf(sizes, Settings.TextSize) + 1) % sizes.Length];
        Refresh();
    }

    /// <summary>A caption line for the sounds that tell something.</summary>
    public void Touch_Captions()
    {
        MySound.Play("Click", "");
        Settings.Captions = !Settings.Captions;
        Refresh();
    }

    /// <summary>Lamps that differ only in red and green say ON or OFF as well.</summary>
    public void Touch_ColourAid()
    {
        MySound.Play("Click", "");
        Settings.ColourAid = !Settings.ColourAid;
        Refresh();
    }

    /// <summary>The bomb's countdown waits for the player instead of ending the game.</summary>
    public void Touch_NoTimePressure()
    {
        MySound.Play("Click", "");
        Settings.NoTimePressure = !Settings.NoTimePressure;
        Refresh();
    }

    /// <summary>A death movie seen before in the save can be skipped by a touch or the back key.</summary>
    public void Touch_SkipSeenDeaths()
    {
        MySound.Play("Click", "");
        Settings.SkipSeenDeaths = !Settings.SkipSeenDeaths;
        Refresh();
    }

    void Refresh()
    {
        slider.Show(Settings.Volume);
        volumeLabel.Text = (Ja ? "音量 " : "Volume ") + Settings.Volume;
        values["FullScreen"].Text = OnOff(Settings.FullScreen);
        values["Language"].Text = Ja ? "日本語" : "English";
        values["Pause"].Text = OnOff(Settings.PauseOnFocusLoss);
        values["TextSize"].Text = Settings.TextSize + " %";
        values["Captions"].Text = OnOff(Settings.Captions);
        values["ColourAid"].Text = OnOff(Settings.ColourAid);
        values["NoTimePressure"].Text = OnOff(Settings.NoTimePressure);
        values["SkipSeenDeaths"].Text = OnOff(Settings.SkipSeenDeaths);
    }

    static string OnOff(bool on) => Ja ? (on ? "オン" : "オフ") : (on ? "On" : "Off");

    static SceneObject Build(SceneObject root)
    {
        var obj = Child(root, ObjectName, Vector2.Zero, new Vector2(1080, 1920));
        obj.AddComponent(new Image { Picture = "Images/UI/Popup_Dim" });
        var panel = obj.AddComponent<SettingsPanel>();
        // A touch beside the window closes the panel, as on the other popups.
        obj.AddComponent<PointerEvents>().Down.Add(panel.Close);

        // The rows from the top down, one step apart; the window grows with them.
        var rows = new List<(string Name, string Caption, Action Touch)>
        {
            ("FullScreen", Ja ? "フルスクリーン" : "Full screen", panel.Touch_FullScreen),
            ("Language", Ja ? "言語" : "Language", panel.Touch_Language),
            ("Pause", Ja ? "背景にある間は一時停止" : "Pause in the background", panel.Touch_Pause),
            ("Keys", Ja ? "キーとボタン" : "Keys and buttons", panel.Touch_Keys),
            ("TextSize", Ja ? "文字の大きさ" : "Text size", panel.Touch_TextSize),
            ("Captions", Ja ? "効果音の字幕" : "Captions for sounds", panel.Touch_Captions),
            ("ColourAid", Ja ? "色覚サポート" : "Colour-blind aid", panel.Touch_ColourAid),
            ("NoTimePressure", Ja ? "時間制限なし" : "No time pressure", panel.Touch_NoTimePressure),
            ("SkipSeenDeaths", Ja ? "見た死亡シーンを飛ばす" : "Skip deaths seen before", panel.Touch_SkipSeenDeaths),
        };
        float height = 680 + rows.Count * RowStep, top = height / 2;
        var window = Child(obj, "Window", Vector2.Zero, new Vector2(900, height));
        window.AddComponent(new Image { Picture = "Images/UI/Popup_M" });
        window.AddComponent<Button>(); // touches on the window stay in it

        Text(window, "Heading", new Vector2(0, top - 88), new Vector2(600, 80), Ja ? "設定" : "Settings", 48, Amber);
        var close = Child(window, "Close_Btn", new Vector2(372, top - 88), new Vector2(140, 140));
        close.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        close.AddComponent(new Image { Picture = "Images/UI/Btn_Close" });
        close.AddComponent<Button>().OnClick.Add(panel.Close);

        panel.volumeLabel = Text(window, "Volume_Label", new Vector2(0, top - 260), new Vector2(700, 60), "", 40, Cream);
        var track = Child(window, "Volume_Slider", new Vector2(0, top - 350), new Vector2(560, 80));
        track.AddComponent(new Image { Color = new Color(1, 1, 1, 0) }); // the whole band takes the press
        var bar = Child(track, "Track", Vector2.Zero, new Vector2(560, 40));
        bar.AddComponent(new Image { Picture = "Images/UI/Slider_Track", Raycast = false });
        var fill = Child(track, "Fill", Vector2.Zero, new Vector2(560, 40));
        fill.AddComponent(new Image { Color = Amber, Raycast = false });
        fill.Transform.Size = new Vector2(560, 10);
        var knob = Child(track, "Knob", Vector2.Zero, new Vector2(80, 80));
        knob.AddComponent(new Image { Picture = "Images/UI/Slider_Knob", Raycast = false });
        panel.slider = new VolumeSlider { fill = fill, knob = knob };
        track.AddComponent(panel.slider);
        panel.slider.Changed = v =>
        {
            Settings.Volume = v;
            panel.volumeLabel.Text = (Ja ? "音量 " : "Volume ") + v;
        };

        for (int i = 0; i < rows.Count; i++)
        {
            var (name, caption, touch) = rows[i];
            panel.values[name] = Row(window, name, top - 470 - i * RowStep, caption, touch);
        }
        panel.values["Keys"].Text = Ja ? "変更" : "Change";
        Text(window, "Keys_Hint", new Vector2(0, -top + 90), new Vector2(800, 60),
            Ja ? "Esc で閉じる・F11 でフルスクリーン" : "Esc closes · F11 switches full screen", 32, Grey);
        return obj;
    }

    /// <summary>A label on the left and a button on the right that shows the value; returns the button's label.</summary>
    static TextLabel Row(SceneObject window, string name, float y, string caption, Action touch)
    {
        var label = Text(window, name + "_Caption", new Vector2(-190, y), new Vector2(420, 100), caption, 38, Cream);
        label.Align = TextAlign.Left;
        var button = Child(window, name + "_Btn", new Vector2(230, y), new Vector2(400, 120));
        button.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        button.AddComponent(new Image { Picture = "Images/UI/Btn_Mid" });
        var pressed = Child(button, "Pressed_Image", Vector2.Zero, new Vector2(400, 120));
        pressed.AddComponent(new Image { Picture = "Images/UI/Btn_Mid_Pressed", Raycast = false });
        button.AddComponent<Button>().OnClick.Add(touch);
        button.AddComponent<Fluffy_Btn>();
        return Text(button, "Label", new Vector2(0, 5), new Vector2(330, 90), "", 44, Cream);
    }

    internal static TextLabel Text(SceneObject parent, string name, Vector2 pos, Vector2 size, string text, float font, Color color)
    {
        var o = Child(parent, name, pos, size);
        var label = new TextLabel { Text = text, FontSize = font, Color = color };
        o.AddComponent(label);
        return label;
    }

    internal static SceneObject Child(SceneObject parent, string name, Vector2 pos, Vector2 size)
    {
        var o = new SceneObject(name);
        o.Transform.Size = size;
        o.SetParent(parent);
        o.LocalPosition = new Vector3(pos, 0);
        return o;
    }
}
