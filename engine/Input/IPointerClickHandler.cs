namespace Engine;

/// <summary>A component that reacts to a click: pressed and released on its object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick();
}
