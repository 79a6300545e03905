using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Sends recorded steps to raylib, into the window or, shifted by a layer's corner, into a layer.
/// It keeps the scissor and shader it last set, so groups played one after another under the same
/// scissor stay in one batch.
/// </summary>
public sealed class DrawPlayer : IDisposable
{
    // Raylib's own shader multiplies each texel by the vertex colour and by a colour that is always
    // white: the same picture without that multiply costs the software rasteriser less a pixel.
    private const string PlainFragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    private readonly FragmentShader _plain = new(PlainFragment);
    private PixelRect? _scissor;

    // The shader the steps asked for (0: none), and the one raylib draws with (0: its own).
    private uint _shader;
    private uint _active;

    /// <summary>
    /// Whether steps that name no shader are drawn with the plain one instead of raylib's own; where
    /// the driver refuses it, raylib's draws.
    /// </summary>
    public bool Plain { get; set; }

    /// <summary>Builds the plain shader now, at start-up, so that no frame of the game waits for it.</summary>
    public void Build() => _plain.Ready();

    /// <summary>A rectangle of the target that every scissor is cut to as well (none: the whole target), for painting part of a layer again.</summary>
    public PixelRect? Cut { get; set; }

    /// <summary>Plays steps <paramref name="start"/> to <paramref name="end"/> (not included), less (dx, dy), in a target of the given size.</summary>
    public void Play(DrawList list, int start, int end, int dx, int dy, int targetWidth, int targetHeight)
    {
        Apply(list);
        var commands = list.Commands;
        for (var i = start; i < end; i++)
        {
            ref readonly var c = ref commands[i];
            switch (c.Kind)
            {
                case DrawCommandKind.Quad:
                    GpuDraw.QuadNow(
                        c.Id,
                        new UvRect(c.U0, c.V0, c.U1, c.V1),
                        new(c.X0 - dx, c.Y0 - dy),
                        new(c.X1 - dx, c.Y1 - dy),
                        new(c.X2 - dx, c.Y2 - dy),
                        new(c.X3 - dx, c.Y3 - dy),
                        Unpack(c.Rgba));
                    break;
                case DrawCommandKind.Triangles:
                    GpuDraw.BeginTrianglesNow((int)c.Id);
                    foreach (ref readonly var v in list.VerticesOf(i))
                    {
                        GpuDraw.VertexNow(v.X - dx, v.Y - dy, Unpack(v.Rgba));
                    }

                    break;
                case DrawCommandKind.EndTriangles:
                    Rlgl.End();
                    break;
                case DrawCommandKind.Scissor:
                    Scissor(new PixelRect((int)c.X0, (int)c.Y0, (int)c.X1, (int)c.Y1), dx, dy, targetWidth, targetHeight);
                    break;
                case DrawCommandKind.NoScissor:
                    Scissor(null, dx, dy, targetWidth, targetHeight);
                    break;
                case DrawCommandKind.Shader:
                    _shader = c.Id;
                    Apply(list);
                    break;
                case DrawCommandKind.NoShader:
                    _shader = 0;
                    Apply(list);
                    break;
            }
        }
    }

    /// <summary>Cuts what follows to a rectangle of window pixels (none: not cut), less (dx, dy).</summary>
    public void Scissor(PixelRect? rect, int dx, int dy, int targetWidth, int targetHeight)
    {
        var shifted = rect is { } r ? new PixelRect(r.X - dx, r.Y - dy, r.Width, r.Height).Intersect(new PixelRect(0, 0, targetWidth, targetHeight)) : (PixelRect?)null;
        if (Cut is { } within)
        {
            shifted = (shifted ?? within).Intersect(within);
        }

        if (shifted == _scissor)
        {
            return;
        }

        _scissor = shifted;
        if (shifted is { } cut)
        {
            Raylib.BeginScissorMode(cut.X, cut.Y, cut.Width, cut.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>Back to no scissor and raylib's own shader, as a target switch needs.</summary>
    public void Finish()
    {
        Cut = null;
        Scissor(null, 0, 0, 0, 0);
        _shader = 0;
        Activate(null);
    }

    private static RlColor Unpack(uint rgba) => new((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));

    public void Dispose() => _plain.Dispose();

    private void Apply(DrawList list)
    {
        if (_shader != 0)
        {
            Activate(list.ShaderOf(_shader));
        }
        else if (Plain && _plain.Ready() is { } plain)
        {
            Activate(plain);
        }
        else
        {
            Activate(null);
        }
    }

    private void Activate(Shader? shader)
    {
        var id = shader?.Id ?? 0;
        if (id == _active)
        {
            return;
        }

        _active = id;
        if (shader is { } chosen)
        {
            Raylib.BeginShaderMode(chosen);
        }
        else
        {
            Raylib.EndShaderMode();
        }
    }
}
