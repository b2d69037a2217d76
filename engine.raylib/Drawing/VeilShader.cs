using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// raylib's own drawing with a colour added after the texture and tint (see <see cref="Veils"/>); the alpha is left
/// as it is. Loaded with the window's GL context, and gone with it; when it cannot be compiled there, veils are drawn
/// as they are.
/// </summary>
public sealed class VeilShader
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 veil;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            finalColor = vec4(texel.rgb + veil, texel.a);
        }
        """;

    readonly Shader shader;
    readonly int location;
    Vector3 added;
    bool on;

    VeilShader(Shader shader, int location)
    {
        this.shader = shader;
        this.location = location;
    }

    /// <summary>The shader, or null when this GL cannot run it.</summary>
    public static VeilShader? TryLoad()
    {
        var shader = RL.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            if (shader.Id != 0) RL.UnloadShader(shader); // its locations only: the default program stays
            return null;
        }
        int location = RL.GetShaderLocation(shader, "veil");
        if (location < 0)
        {
            RL.UnloadShader(shader);
            return null;
        }
        return new VeilShader(shader, location);
    }

    public void Begin()
    {
        RL.BeginShaderMode(shader);
        on = true;
        added = new Vector3(float.NaN);
        Set(Vector3.Zero);
    }

    /// <summary>The colour added to the quads from now on (those queued so far are drawn with the last one).</summary>
    public void Set(Vector3 colour)
    {
        if (!on || colour == added) return;
        Rlgl.DrawRenderBatchActive();
        RL.SetShaderValue(shader, location, colour, ShaderUniformDataType.Vec3);
        added = colour;
    }

    public void End()
    {
        if (!on) return;
        RL.EndShaderMode();
        on = false;
    }
}
