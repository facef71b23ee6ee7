using Raylib_cs;

namespace Rookery.Desktop.Rendering;

/// <summary>
/// The shader the quads are drawn with: a texel times its vertex colour, nothing more. rlgl's default
/// shader also multiplies by a diffuse colour the quads always leave white, which costs a software GL
/// a multiply per pixel that changes nothing. Where this one does not compile, rlgl's default serves.
/// </summary>
internal sealed unsafe class QuadShader : IDisposable
{
    private const string VertexCode = """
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

    private const string FragmentCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private Shader _shader;
    private bool _loaded;

    /// <summary>The shader, compiled the first time it is asked for (the GL context must be current).</summary>
    public Shader Shader
    {
        get
        {
            if (!_loaded)
            {
                _shader = Raylib.LoadShaderFromMemory(VertexCode, FragmentCode);
                _loaded = true;
            }
            return _shader;
        }
    }

    /// <summary>The location of one of the shader's standard inputs; -1 when it has none.</summary>
    public int Location(ShaderLocationIndex index) => Shader.Locs[(int)index];

    public void Dispose()
    {
        // A failed compile hands back rlgl's default shader, which rlgl itself unloads.
        if (_loaded && _shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(_shader);
        _loaded = false;
    }
}
