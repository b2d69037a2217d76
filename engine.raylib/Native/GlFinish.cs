namespace Engine.Raylib;

/// <summary>Waits until the GL has drawn everything queued so far (glFinish; rlgl has no call for it).</summary>
public static unsafe class GlFinish
{
    static readonly delegate* unmanaged<void> finish = (delegate* unmanaged<void>)GlLibrary.Function("glFinish");

    /// <summary>Does nothing where the GL library cannot be found.</summary>
    public static void Now()
    {
        if (finish != null) finish();
    }
}
