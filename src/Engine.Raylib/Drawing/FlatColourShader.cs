using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Raylib's default shader without its texture read: each pixel is the colour interpolated between the corners. A
/// software renderer spends much of a full-screen quad's cost on the texture read, so quads whose colours come from
/// their corners alone (gradients) draw with this one.
/// </summary>
internal sealed class FlatColourShader : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;

    Shader shader;

    FlatColourShader(Shader shader) => this.shader = shader;

    /// <summary>The shader, or null when the driver would not build it (a failed build quietly gives the default shader back).</summary>
    public static FlatColourShader? Load()
    {
        var s = RL.LoadShaderFromMemory(null, Fragment);
        if (s.Id == 0 || s.Id == Rlgl.GetShaderIdDefault()) return null;
        return new FlatColourShader(s);
    }

    public void Begin() => RL.BeginShaderMode(shader);

    public void End() => RL.EndShaderMode();

    public void Dispose()
    {
        if (shader.Id != 0) RL.UnloadShader(shader);
        shader = default;
    }
}
