using Engine;

namespace TALVIR_2;

/// <summary>The start-up scene: it passes straight on to the title. Its window is kept in the scene but not shown.</summary>
public sealed class ATTScene : Component
{
    public SceneObject? att_window;
    public SceneObject? att_jp;
    public SceneObject? att_en;
    public Button? ok_btn;

    public override void OnStart() => SceneManager.Load("TitleScene");
}
