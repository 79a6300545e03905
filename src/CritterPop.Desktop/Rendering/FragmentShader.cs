using System.Text;
using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// A fragment shader over raylib's own vertex shader, built the first time it is wanted rather than
/// while the first frame waits. A driver that refuses it leaves none, and raylib's shader draws instead.
/// </summary>
public sealed unsafe class FragmentShader(string source) : IDisposable
{
    private Shader _shader;
    private bool _usable;
    private bool _built;

    /// <summary>The shader, built now if it was not yet; none where the driver refused it.</summary>
    public Shader? Ready()
    {
        if (!_built)
        {
            _built = true;
            var bytes = Encoding.UTF8.GetBytes(source + "\0");
            fixed (byte* fragment = bytes)
            {
                _shader = Raylib.LoadShaderFromMemory(null, (sbyte*)fragment);
            }

            _usable = Raylib.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        }

        return _usable ? _shader : null;
    }

    public void Dispose()
    {
        if (_usable)
        {
            Raylib.UnloadShader(_shader);
            _usable = false;
        }
    }
}
