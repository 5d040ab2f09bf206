using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// Fragment shaders that skip the work rlgl's own does for nothing: for an untinted textured draw
/// the texel as it is (rlgl multiplies it by the tint and a diffuse colour, both 1 there), for an
/// untextured one the colour as it is (rlgl samples its 1×1 white texture and multiplies). The
/// picture is the same to the bit; a software GL pays for each product and fetch per pixel.
/// Switching shaders flushes rlgl's batch, so the switch is made only when the kind of draw
/// changes. A shader that can't be built leaves its draws on rlgl's own.
/// </summary>
internal sealed class LeanShaders : IDisposable
{
    /// <summary>Which shader a draw needs.</summary>
    public enum Kind { Rlgl, Texel, Colour }

    private const string TexelVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string TexelFragment = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    // One colour per draw: flat, so nothing is interpolated per pixel.
    private const string ColourVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        flat out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string ColourFragment = """
        #version 330
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Shader?[] shaders = new Shader?[3];
    private readonly bool[] failed = new bool[3];
    private Kind active = Kind.Rlgl;

    /// <summary>
    /// Draws from here on use the shader of that kind (rlgl's own where it can't be built). A small
    /// draw that rlgl's shader, already in use, can draw keeps it: saving a few pixels' work does not
    /// pay for the flush.
    /// </summary>
    public void Use(Kind kind, bool small = false)
    {
        if (small && active == Kind.Rlgl) return;
        Shader? shader = kind == Kind.Rlgl ? null : Load(kind);
        if (shader == null) kind = Kind.Rlgl;
        if (kind == active) return;
        if (shader is { } s) Rl.BeginShaderMode(s);
        else Rl.EndShaderMode();
        active = kind;
    }

    private Shader? Load(Kind kind)
    {
        int i = (int)kind;
        if (shaders[i] != null || failed[i]) return shaders[i];
        var shader = kind == Kind.Texel ? Rl.LoadShaderFromMemory(TexelVertex, TexelFragment) : Rl.LoadShaderFromMemory(ColourVertex, ColourFragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            failed[i] = true;
            BeautyDuel.Platform.Core.Log.Warning($"The {kind.ToString().ToLowerInvariant()} shader could not be built: its draws use rlgl's own");
            return null;
        }
        shaders[i] = shader;
        return shader;
    }

    public void Dispose()
    {
        for (int i = 0; i < shaders.Length; i++)
        {
            if (shaders[i] is { } s) Rl.UnloadShader(s);
            shaders[i] = null;
        }
    }
}
