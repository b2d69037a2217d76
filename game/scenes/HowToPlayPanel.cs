using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Four pages of how to play, the last one the keys (with the way to the settings); tapping a page turns to the next,
/// the last one closes. Opens on page 1.
/// </summary>
public sealed class HowToPlayPanel : Component, IClosable
{
    public SceneObject? page_1;
    public SceneObject? page_2;
    public SceneObject? page_3;
    public SceneObject? page_4;
    public Button? settings_btn;
    public SceneObject? close_btn;
    public SceneObject? hint_txt_1;
    public SceneObject? hint_txt_2;
    public SceneObject? page_2_mobile;
    public SceneObject? page_2_webgl;
    public SceneObject? page_3_mobile;
    public SceneObject? page_3_webgl;

    public override void OnStart()
    {
        // This build always shows the phone pictures of pages 2 and 3.
        page_2_mobile?.SetActive(true);
        page_3_mobile?.SetActive(true);
        page_2_webgl?.SetActive(false);
        page_3_webgl?.SetActive(false);
        settings_btn?.OnClick.Add(Touch_Settings);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        page_1?.SetActive(true);
        page_2?.SetActive(false);
        page_3?.SetActive(false);
        page_4?.SetActive(false);
        close_btn?.FindChild("Pressed_Image")?.SetActive(false);
    }

    public void Touch_Page_1()
    {
        MySound.Play("Click", "");
        page_1?.SetActive(false);
        page_2?.SetActive(true);
    }

    public void Touch_Page_2()
    {
        MySound.Play("Click", "");
        page_2?.SetActive(false);
        page_3?.SetActive(true);
    }

    public void Touch_Page_3()
    {
        MySound.Play("Click", "");
        page_3?.SetActive(false);
        page_4?.SetActive(true);
    }

    public void Touch_Page_4() => Close();

    public void Touch_Settings() => SettingsPanel.Open();

    public void TouchUp_Close_Btn() => Close();

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Close()
    {
        MySound.Play("Click", "");
        SceneObject.SetActive(false);
    }
}
