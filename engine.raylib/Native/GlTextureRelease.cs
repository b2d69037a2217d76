using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Has the GL give back the memory of the textures deleted so far, now rather than some frames later. A software GL
/// (llvmpipe) keeps a deleted texture while a batch of queued drawing refers to it, and lets go of that batch only
/// once it has run and the batch is taken up for new drawing: so the queued drawing is finished (glFinish; rlgl has
/// no call for it) and a quad of no area, which paints nothing, starts the next batch.
/// </summary>
public static class GlTextureRelease
{
    /// <summary>Call with rlgl's batch drawn.</summary>
    public static void Now()
    {
        GlFinish.Now();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(0, 0, 0, 0);
        for (int k = 0; k < 4; k++) Rlgl.Vertex2f(0.5f, 0.5f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        // And that batch is finished too: drawing that comes while it still runs takes up another batch, which
        // llvmpipe seldom takes up again, and whatever that drawing used (a saved frame's canvas-sized pictures)
        // would stay with it.
        GlFinish.Now();
    }
}
