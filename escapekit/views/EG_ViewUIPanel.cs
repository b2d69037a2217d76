using Engine;

namespace MyEscGameKit;

/// <summary>The left, right and back buttons; each is shown only when the view shown has that neighbour.</summary>
public class EG_ViewUIPanel : EG_GameObject
{
    public SceneObject? l_btn;
    public SceneObject? r_btn;
    public SceneObject? b_btn;

    public void Init()
    {
        AddDown(l_btn, "LEFT");
        AddDown(r_btn, "RIGHT");
        AddDown(b_btn, "BACK");
        UpdateUIButtons();
    }

    void AddDown(SceneObject? button, string buttonType)
    {
        if (button == null) { Log.Error($"{SceneObject.Path}: the {buttonType} button is not set."); return; }
        button.AddComponent<PointerEvents>().Down.Add(() => TouchUIButton(buttonType));
    }

    public void TouchUIButton(string buttonType) => vMng.MoveView(buttonType, true);

    /// <summary>
    /// A press of the LEFT, RIGHT or BACK button as a touch would do it: only when the button is shown and a tap on
    /// it would reach it now. True when it was pressed.
    /// </summary>
    public bool PressButton(string buttonType)
    {
        var button = buttonType switch { "LEFT" => l_btn, "RIGHT" => r_btn, "BACK" => b_btn, _ => null };
        if (button == null || !Pointer.TakesTouch(button)) return false;
        TouchUIButton(buttonType);
        return true;
    }

    public void UpdateUIButtons()
    {
        var view = vMng.viewPanel?.GetCurrentView();
        b_btn?.SetActive(view != null && view.backView.Length > 0);
        l_btn?.SetActive(view != null && view.leftView.Length > 0);
        r_btn?.SetActive(view != null && view.rightView.Length > 0);
    }
}
