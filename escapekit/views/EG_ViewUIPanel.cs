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

    public void UpdateUIButtons()
    {
        var view = vMng.viewPanel?.GetCurrentView();
        b_btn?.SetActive(view != null && view.backView.Length > 0);
        l_btn?.SetActive(view != null && view.leftView.Length > 0);
        r_btn?.SetActive(view != null && view.rightView.Length > 0);
    }
}
