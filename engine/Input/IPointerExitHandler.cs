namespace Engine;

/// <summary>A component that reacts when a pressed pointer leaves its object, or lifts.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit();
}
