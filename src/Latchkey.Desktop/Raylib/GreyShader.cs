using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Latchkey.Desktop.Raylib;

/// <summary>The grey material: luminance of the tinted texel, alpha kept. Absent when the driver rejects it.</summary>
internal sealed class GreyShader : IDisposable
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(texel.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(grey, grey, grey, texel.a);
        }
        """;

    private Shader _shader;

    private GreyShader(Shader shader) => _shader = shader;

    public bool IsAvailable => _shader.Id != 0;

    public Shader Shader => _shader;

    /// <summary>raylib answers a failed compile with its default shader; that counts as unavailable.</summary>
    public static GreyShader Load(Action<string> warn)
    {
        Shader shader = RL.LoadShaderFromMemory(null, Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            warn("raylib: the grey shader did not compile; grey sprites draw in colour");
            return new GreyShader(default);
        }
        return new GreyShader(shader);
    }

    public void Dispose()
    {
        if (_shader.Id != 0) RL.UnloadShader(_shader);
        _shader = default;
    }
}
