using System.Text;
using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Draws a layer's texture as it is. Raylib's own shader multiplies each texel by two colours that
/// are white here; the software rasteriser spends a good share of a window-sized quad on that.
/// Without it (a driver that refuses it) raylib's shader draws the same picture. It is built the
/// first time a layer is drawn, not while the first frame waits.
/// </summary>
public sealed unsafe class LayerShader : IDisposable
{
    private const string Fragment =
        """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private Shader _shader;
    private bool _usable;
    private bool _built;

    public void Begin()
    {
        if (!_built)
        {
            Build();
        }

        if (_usable)
        {
            Raylib.BeginShaderMode(_shader);
        }
    }

    public void End()
    {
        if (_usable)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Dispose()
    {
        if (_usable)
        {
            Raylib.UnloadShader(_shader);
            _usable = false;
        }
    }

    private void Build()
    {
        _built = true;
        var source = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fragment = source)
        {
            _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fragment);
        }

        _usable = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
    }
}
