using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>A confirmation panel for leaving the game with handlers of its own: yes fades to black and loads the title.</summary>
public sealed class BackToTitlePanel : Component
{
    public SceneObject? fade_black;

    public void Touch_YES()
    {
        MySound.Play("Click", "");
        if (fade_black != null) MyFade.FadeIn(fade_black, 0, 0.2f, () => SceneManager.Load("TitleScene"));
        else SceneManager.Load("TitleScene");
    }

    public void Touch_NO() => Close_Panel();

    public void Touch_BG() => Close_Panel();

    public void Close_Panel()
    {
        MySound.Play("Click", "");
        SceneObject.SetActive(false);
    }
}
