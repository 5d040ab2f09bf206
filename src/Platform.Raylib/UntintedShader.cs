using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace BeautyDuel.Platform.Raylib;

/// <summary>
/// A fragment shader that returns the texel as it is, for draws whose tint is white. rlgl's own
/// shader multiplies every texel by the tint and a diffuse colour (both 1 there, so the picture is
/// the same to the bit); a software GL pays for those products per pixel. Switching shaders
/// flushes rlgl's batch, so the switch is made only when the kind of draw changes. When the shader
/// can't be built, every draw keeps rlgl's own.
/// </summary>
internal sealed class UntintedShader : IDisposable
{
    private const string Vertex = """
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

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private Shader shader;
    private bool loaded;
    private bool failed;
    private bool active;

    /// <summary>Draws from here on use this shader (untinted) or rlgl's own.</summary>
    public void Use(bool untinted)
    {
        if (untinted == active) return;
        if (untinted)
        {
            if (!Load()) return;
            Rl.BeginShaderMode(shader);
        }
        else Rl.EndShaderMode();
        active = untinted;
    }

    private bool Load()
    {
        if (loaded || failed) return loaded;
        shader = Rl.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            failed = true;
            BeautyDuel.Platform.Core.Log.Warning("The untinted shader could not be built: every draw uses rlgl's own");
            return false;
        }
        loaded = true;
        return true;
    }

    public void Dispose()
    {
        if (loaded) Rl.UnloadShader(shader);
        loaded = false;
    }
}
