namespace Engine;

/// <summary>A component that reacts when the pointer goes down on its object (or a child that passes it up).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}
