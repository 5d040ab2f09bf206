using System.Numerics;
using BeautyDuel.Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Draws the commands beneath a folded dim (<see cref="DimFold"/>): rlgl's texel × tint, with the
/// colour then taken to k·c + a·D; alpha, and so blending, as rlgl's. Untextured draws sample
/// rlgl's white texture, so they take the same path. Switching flushes rlgl's batch, so it is made
/// only where folded and unfolded draws meet. Where the shader can't be built the list is told
/// not to fold, and draws its dims.
/// </summary>
internal sealed class FoldShader : IDisposable
{
    private const string Vertex = """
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

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform float foldScale;
        uniform vec3 foldAdd;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = vec4(foldScale * c.rgb + foldAdd, c.a);
        }
        """;

    private Shader? shader;
    private bool failed;
    private int scaleAt, addAt;
    private bool active;

    /// <summary>False once the shader failed to build: lists are then drawn with their dims.</summary>
    public bool Available => !failed;

    /// <summary>Sets the frame's fold (before anything of the frame is drawn with it).</summary>
    public void Prepare(DimFold fold)
    {
        if (Load() is not { } s) return;
        float k = fold.K;
        var add = fold.Add;
        Rl.SetShaderValue(s, scaleAt, k, ShaderUniformDataType.Float);
        Rl.SetShaderValue(s, addAt, add, ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws from here on folded or not.</summary>
    public void Use(bool folded)
    {
        if (folded == active) return;
        if (folded && Load() is { } s) Rl.BeginShaderMode(s);
        else Rl.EndShaderMode();
        active = folded && shader != null;
    }

    private Shader? Load()
    {
        if (shader != null || failed) return shader;
        var s = Rl.LoadShaderFromMemory(Vertex, Fragment);
        if (s.Id == 0 || s.Id == Rlgl.GetShaderIdDefault())
        {
            failed = true;
            BeautyDuel.Platform.Core.Log.Warning("The dim fold shader could not be built: pop-up dims are drawn over the scene");
            return null;
        }
        scaleAt = Rl.GetShaderLocation(s, "foldScale");
        addAt = Rl.GetShaderLocation(s, "foldAdd");
        shader = s;
        return s;
    }

    public void Dispose()
    {
        if (shader is { } s) Rl.UnloadShader(s);
        shader = null;
    }
}
