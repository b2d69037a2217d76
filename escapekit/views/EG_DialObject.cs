using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>A dial: shows the face (direct child) chosen by an integer flag and turns forward or backward.</summary>
public class EG_DialObject : EG_ViewObject
{
    public string dialFlagID = "";
    public string unlockFlagID = "";
    public bool disableTouch;
    public string touchSoundID = "";
    readonly List<EG_ViewObject?> numbers = new();
    public Action? CheckCallBack;

    public override void OnCreate()
    {
        base.OnCreate();
        numbers.Clear();
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++) numbers.Add(children[i].GetComponent<EG_ViewObject>());
        AddTouchEvent(TouchDial);
    }

    public override void Sync()
    {
        base.Sync();
        for (int i = 0; i < numbers.Count; i++) numbers[i]?.SetActive(false);
        Face(fMng.GetFlag<int>(dialFlagID))?.SetActive(true);
    }

    public virtual void TouchDial()
    {
        if (disableTouch) return;
        if (IsLocked) return;
        TurnNext();
        if (touchSoundID.Length > 0) MySound.Play(touchSoundID, "");
    }

    public virtual void TurnNext() => Turn(+1);

    public virtual void TurnPrev() => Turn(-1);

    /// <summary>Puts the dial on face num: no lock test, no callback.</summary>
    public virtual void Reset(int num)
    {
        for (int i = 0; i < numbers.Count; i++) numbers[i]?.SetActive(false);
        fMng.SetFlag(num, dialFlagID);
        Face(num)?.SetActive(true);
    }

    /// <summary>The number of faces.</summary>
    public int FaceCount => numbers.Count;

    bool IsLocked => unlockFlagID.Length > 0 && fMng.GetFlag(unlockFlagID);

    void Turn(int step)
    {
        if (IsLocked) return;
        int count = numbers.Count;
        if (count == 0) { Log.Error($"{SceneObject.Path}: a dial without faces cannot turn."); return; }
        int i = fMng.GetFlag<int>(dialFlagID);
        Face(i)?.SetActive(false);
        int j = step > 0 ? (i + 1 == count ? 0 : i + 1) : (i == 0 ? count - 1 : i - 1);
        // A flag outside the faces (never written by the game) is brought back onto the dial.
        if (j < 0 || j >= count) j = 0;
        fMng.SetFlag(j, dialFlagID);
        Face(j)?.SetActive(true);
        CheckCallBack?.Invoke();
    }

    EG_ViewObject? Face(int index) => index >= 0 && index < numbers.Count ? numbers[index] : null;
}
