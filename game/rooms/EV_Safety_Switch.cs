using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// One of the six safety switches. Each press adds its letter to a sliding window of the last six letters; "SAFETY"
/// opens the evacuation room. The bomb's own switch is S, the other five show the letters drawn for this game.
/// </summary>
public class EV_Safety_Switch : EG_View
{
    public const string Word = "SAFETY";
    public const string AnswerPrefix = "Safety_Switch_Answer_";

    public Safety_Switch_View switch_view_id;
    public EG_ViewObject? safety_switch;
    public SceneObject? character_image;
    public string character_sprite_a = "";
    public string character_sprite_f = "";
    public string character_sprite_e = "";
    public string character_sprite_t = "";
    public string character_sprite_y = "";
    public EG_ViewObject? activate_lamp;

    public override void OnCreate()
    {
        base.OnCreate();
        safety_switch?.AddTouchEvent(Touch_Safety_Switch);
        safety_switch?.AddClickEvent(Click_Safety_Switch);
        Press_Look.AddTo(safety_switch?.SceneObject);
    }

    /// <summary>The answer flag's key of an outer switch, e.g. "Safety_Switch_Answer_Metal_Door".</summary>
    public static string AnswerKey(Safety_Switch_View place) => AnswerPrefix + place;

    public override void Sync()
    {
        base.Sync();
        if (switch_view_id == Safety_Switch_View.Time_Bomb) return;
        string picture = LetterPicture(fMng.GetFlag<string>(AnswerKey(switch_view_id)));
        if (picture.Length > 0 && character_image?.GetComponent<Image>() is { } image) image.Picture = picture;
    }

    string LetterPicture(string letter) => letter switch
    {
        "A" => character_sprite_a,
        "F" => character_sprite_f,
        "E" => character_sprite_e,
        "T" => character_sprite_t,
        "Y" => character_sprite_y,
        _ => "",
    };

    public void Touch_Safety_Switch() => MySound.Play("Switch_2", "");

    public void Click_Safety_Switch()
    {
        var flags = fMng;
        if (flags.GetFlag("Open_Evacuation_Room")) return;
        string input = flags.GetFlag<string>("Safety_Switch_Input");
        if (input.Length == Word.Length) input = input[1..];
        bool isBomb = switch_view_id == Safety_Switch_View.Time_Bomb;
        input += isBomb ? "S" : flags.GetFlag<string>(AnswerKey(switch_view_id));
        flags.SetFlag(input, "Safety_Switch_Input");
        Log.Info(isBomb ? input + " OK" : input);
        if (input != Word) return;
        flags.SetFlag(true, "Open_Evacuation_Room");
        MySound.Play("Mecha_Steam", "");
        activate_lamp?.SetActive(true);
    }
}
