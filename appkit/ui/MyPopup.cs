using Engine;

namespace MyGameKit;

/// <summary>A popup whose buttons get their actions from code; touching its background closes it.</summary>
public sealed class MyPopup : Component, IClosable
{
    public Button[] buttons = [];
    public bool bg_touch_close = true;
    public string button_se = "";

    public override void OnCreate()
    {
        if (!bg_touch_close) return;
        var events = GetComponent<PointerEvents>() ?? AddComponent<PointerEvents>();
        events.Down.Add(Close);
    }

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>As a touch on its background: its sound, then hidden.</summary>
    public void Close()
    {
        MySound.Play(button_se, "");
        SceneObject.SetActive(false);
    }

    /// <summary>Adds a click handler to button num that plays the popup's sound, then runs action.</summary>
    public void Set_Button_Action(int num, Action action)
    {
        if (buttons == null || num < 0 || num >= buttons.Length || buttons[num] == null)
        {
            Log.Error($"MyPopup {SceneObject.Path}: there is no button {num}");
            return;
        }
        buttons[num].OnClick.Add(() =>
        {
            MySound.Play(button_se, "");
            action?.Invoke();
        });
    }
}
