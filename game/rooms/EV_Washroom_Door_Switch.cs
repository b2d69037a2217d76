using System.Numerics;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The washroom door's lock panel: five identical switches stand on a circle at the places the fan shows; pressed as
/// switch 0 to 4 the enter button unlocks the door, anything else blows the panel up.
/// </summary>
public class EV_Washroom_Door_Switch : EG_View
{
    public const string Answer = "01234";

    public Engine.SceneObject[] switch_inputs_parent = [];
    public EG_ViewObject[] switch_inputs = [];
    public EG_ViewObject? switch_enter;
    string switch_input = "";

    /// <summary>The presses since the view was entered, at most the last five.</summary>
    public string SwitchInput => switch_input;

    public override void OnCreate()
    {
        base.OnCreate();
        for (int k = 0; k < switch_inputs.Length; k++)
        {
            int number = k;
            switch_inputs[k]?.AddTouchEvent(() => Touch_Switch(number));
        }
        switch_enter?.AddTouchEvent(Touch_Enter);
        switch_enter?.AddClickEvent(Click_Enter);
        foreach (var input in switch_inputs) Press_Look.AddTo(input?.SceneObject);
        Press_Look.AddTo(switch_enter?.SceneObject);
    }

    public void Touch_Switch(int k)
    {
        switch_input = Append(switch_input, k);
        MySound.Play("Dial", "");
    }

    /// <summary>The input after a press: the oldest press drops out once five are held.</summary>
    public static string Append(string input, int k)
    {
        if (input.Length >= 5) input = input[1..];
        return input + k.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Touch_Enter() => MySound.Play("Dial", "");

    public void Click_Enter()
    {
        if (switch_input == Answer)
        {
            fMng.SetFlag(true, "Unlock_Washroom_Door");
            MySound.Play("Unlock", "");
            vMng.MoveView_Delay(backView, 0.5f, false);
            return;
        }
        GameScene.Get.beMng.Start_BadEnd(BadEnd.EXPLOSION);
    }

    public override void Sync()
    {
        base.Sync();
        for (int k = 0; k < 5; k++)
        {
            float place = 72f * fMng.GetFlag<int>("Washroom_Door_Switch_Answer_" + (k + 1));
            if (k < switch_inputs_parent.Length && switch_inputs_parent[k] != null)
                switch_inputs_parent[k].LocalEulerAngles = new Vector3(0, 0, place);
            // Turned back by as much, so each switch stands upright at its place.
            if (k < switch_inputs.Length && switch_inputs[k] != null)
                switch_inputs[k].SceneObject.LocalEulerAngles = new Vector3(0, 0, -place);
        }
        switch_input = "";
    }
}
