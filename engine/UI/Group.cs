namespace Engine;

/// <summary>Fades a whole subtree (alpha multiplies down the tree) and can let touches pass through it.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False: nothing in this subtree takes the pointer.</summary>
    public bool BlocksInput { get; set; } = true;
}
