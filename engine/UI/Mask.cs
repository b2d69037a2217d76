namespace Engine;

/// <summary>Clips drawing and touches of the object's children to its rectangle.</summary>
public sealed class Mask : Component
{
}
