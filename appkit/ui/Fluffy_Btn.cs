using Engine;

namespace MyGameKit;

/// <summary>
/// Gives a button a pressed look: the child "Pressed_Image" shows while the pointer is down on it. A button that
/// does not take touches now does not look pressed either.
/// </summary>
public sealed class Fluffy_Btn : Component, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    const string PressedName = "Pressed_Image";

    SceneObject? pressed;

    public override void OnCreate()
    {
        pressed = SceneObject.FindChild(PressedName);
        if (pressed == null) Log.Error($"Fluffy_Btn {SceneObject.Path}: the child \"{PressedName}\" is missing");
        pressed?.SetActive(false);
    }

    public void PointerDown()
    {
        if (GetComponent<Button>() is { Interactable: false }) return;
        pressed?.SetActive(true);
    }

    public void PointerClick() => pressed?.SetActive(false);

    public void PointerExit() => pressed?.SetActive(false);

    void IPointerDownHandler.OnPointerDown() => PointerDown();

    void IPointerClickHandler.OnPointerClick() => PointerClick();

    void IPointerExitHandler.OnPointerExit() => PointerExit();
}
