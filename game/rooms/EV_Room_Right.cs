using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The right wall of the hall: the fan turns while the plug is in, the sensor light over the corridor flickers, and the
/// gas from the opened tank fills the room; the fan vents it, or the player dies.
/// </summary>
public class EV_Room_Right : EG_View
{
    public SceneObject? fan_power_on;
    /// <summary>The fan's rim markers, turned to the washroom lock's answers as the fan's own view turns them.</summary>
    public SceneObject[] fan_markers = [];
    public Sensor_Blink? sensor;
    public SceneObject? gas_tank_open;
    public SceneObject? poison_gas;
    public SceneObject? gas_symbol_1;
    public SceneObject? gas_symbol_2;
    public SceneObject? gas_symbol_3;
    public SceneObject? gas_smog_1;
    public SceneObject? gas_smog_2;
    public SceneObject? gas_smog_3;
    public SceneObject? fade_black;
    MySequence? poison_gas_seq;
    public EV_Gas_Tank? ev_gas_tank;

    // Where the drifting layers were authored: every release starts from there, so repeated releases do not creep.
    readonly Dictionary<SceneObject, (Vector3 pos, Vector3 rot)> gas_rest = new();

    public override void OnCreate()
    {
        base.OnCreate();
        foreach (var layer in Gas_Layers())
            if (layer != null) gas_rest[layer] = (layer.LocalPosition, layer.LocalEulerAngles);
    }

    public override void OnUpdate()
    {
        if (fan_power_on == null) return;
        fan_power_on.LocalEulerAngles += new Vector3(0, 0, -20);
        if (fan_power_on.ActiveInHierarchy) Motion.Keep();
    }

    public void Start_Poison_Gas_Anim()
    {
        gas_tank_open?.SetActive(true);
        // The tank view faded to black; the room is entered behind the same black before it fades up.
        fade_black?.SetActive(true);
        foreach (var (layer, rest) in gas_rest)
        {
            KeyedTween.StopAll(layer);
            layer.LocalPosition = rest.pos;
            layer.LocalEulerAngles = rest.rot;
        }
        poison_gas_seq = MySequence.CreateQueue(
            MySequence.AddJob(0.5f, () => { if (fade_black != null) MyFade.FadeOut(fade_black, 0, 0.5f); }),
            MySequence.AddJob(0.8f, Release_Gas),
            MySequence.AddJob(4.1f, Vent_Or_Die),
            MySequence.AddJob(2f, () => { if (fade_black != null) MyFade.FadeIn(fade_black, 0, 0.5f); }),
            MySequence.AddJob(1f, () =>
            {
                vMng.MoveView("Gas_Tank", false);
                ev_gas_tank?.Finish_Poison_Gas_Anim();
            }));
        poison_gas_seq.sequence_name = "Sequence_Poison_Gas";
        poison_gas_seq.StartQueue();
    }

    void Release_Gas()
    {
        MySound.Play("Poison_Gas", "Poison_Gas");
        FadeIn(poison_gas, 1f);
        FadeIn(gas_symbol_1, 4f);
        FadeIn(gas_symbol_2, 4f);
        FadeIn(gas_symbol_3, 4f);
        FadeIn(gas_smog_1, 2f);
        FadeIn(gas_smog_2, 2f);
        FadeIn(gas_smog_3, 2f);
        Drift(gas_smog_1, 400);
        Drift(gas_smog_2, -300);
        Drift(gas_smog_3, 200);
        Turn(gas_symbol_1, -0.3f);
        Turn(gas_symbol_2, 0.3f);
        Turn(gas_symbol_3, -0.3f);
    }

    // The fan is read only now: plugging or unplugging before this moment decides.
    void Vent_Or_Die()
    {
        if (fMng.GetFlag("Attach_Power_Plug"))
        {
            fMng.SetFlag(true, "Open_Gas_Tank");
            foreach (var layer in Gas_Layers())
                if (layer != null) MyFade.FadeOut(layer, 0, 1f);
            return;
        }
        MySequence.DestroyQueue(poison_gas_seq);
        MySound.Stop("Poison_Gas");
        fMng.SetFlag(true, "On_BadEnd_Poison_Gas");
        GameScene.Get.beMng.Start_BadEnd(BadEnd.POISON_GAS);
    }

    public override void Sync()
    {
        base.Sync();
        for (int k = 0; k < fan_markers.Length; k++)
            if (fan_markers[k] != null)
                fan_markers[k].LocalEulerAngles = new Vector3(0, 0, EV_Fan.MarkerTurn * fMng.GetFlag<int>("Washroom_Door_Switch_Answer_" + (k + 1)));
        sensor?.Start_Blink();
        poison_gas?.SetActive(false);
        // A cover left up by a release never hides the wall on a later visit.
        fade_black?.SetActive(false);
        if (!fMng.GetFlag("On_BadEnd_Poison_Gas")) return;
        fMng.SetFlag(false, "On_BadEnd_Poison_Gas");
        vMng.MoveView("Gas_Tank", false);
    }

    public override bool RoomExit()
    {
        sensor?.Stop_Blink();
        return true;
    }

    IEnumerable<SceneObject?> Gas_Layers() =>
        [poison_gas, gas_symbol_1, gas_symbol_2, gas_symbol_3, gas_smog_1, gas_smog_2, gas_smog_3];

    static void FadeIn(SceneObject? o, float duration)
    {
        if (o != null) MyFade.FadeIn(o, 0, duration);
    }

    static void Drift(SceneObject? o, float x)
    {
        if (o != null) KeyedTween.MoveBy(o, new Vector3(x, 0, 0), 5.5f, 0, Ease.Linear);
    }

    static void Turn(SceneObject? o, float turns)
    {
        if (o != null) KeyedTween.RotateBy(o, new Vector3(0, 0, turns), 5.5f, 0, Ease.Linear);
    }
}
