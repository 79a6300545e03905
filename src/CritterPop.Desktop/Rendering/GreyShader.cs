namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Draws pictures without their colour, for controls that cannot be used: a tint alone can only dim a
/// sprite, this takes its saturation away too. Without it (a driver that refuses it) the tint stays.
/// It is built the first time a greyed picture is drawn, not while the first frame waits.
/// </summary>
public sealed class GreyShader : IDisposable
{
    private const string Fragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(texel.rgb, vec3(0.3, 0.59, 0.11));
            finalColor = vec4(mix(texel.rgb, vec3(grey), 0.85), texel.a);
        }
        """;

    private readonly FragmentShader _shader = new(Fragment);

    public void Begin()
    {
        if (_shader.Ready() is { } shader)
        {
            GpuDraw.Shader(shader);
        }
    }

    public void End()
    {
        if (_shader.Ready() is not null)
        {
            GpuDraw.NoShader();
        }
    }

    public void Dispose() => _shader.Dispose();
}
