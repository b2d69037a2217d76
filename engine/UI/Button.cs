/*
 * A press stores the image's colour and darkens it; pointer exit and click both go through
 * Release, which puts the colour back before any click handler runs.
 */
namespace Engine;

/// <summary>A clickable element: it takes pointer-down and click itself and darkens its image while pressed.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerClickHandler, IPointerExitHandler
{
    Color? restColor;

    public bool Interactable { get; set; } = true;

    public List<Action> OnClick { get; set; } = new();

    public bool IsPressed { get; private set; }

    public void OnPointerDown()
    {
        if (!Interactable) return;
        IsPressed = true;
        var image = GetComponent<Image>();
        if (image != null)
        {
            restColor = image.Color;
            image.Color = new Color(image.Color.R * 0.8f, image.Color.G * 0.8f, image.Color.B * 0.8f, image.Color.A);
        }
    }

    public void OnPointerExit() => Release();

    public void OnPointerClick()
    {
        // Released before the Interactable check, so a button disabled while held still gets its
        // colour back.
        Release();
        if (!Interactable) return;
        // Handlers added during the click wait for the next one.
        int count = OnClick.Count;
        for (int i = 0; i < count; i++)
        {
            // A handler that throws is reported by its 1-based position and the rest still run.
            try { OnClick[i](); }
            catch (Exception e) { Faults.Report(e, this, $"click handler {i + 1}"); }
        }
    }

    void Release()
    {
        if (!IsPressed) return;
        IsPressed = false;
        var image = GetComponent<Image>();
        if (image != null && restColor is { } c) image.Color = c;
        restColor = null;
    }
}
