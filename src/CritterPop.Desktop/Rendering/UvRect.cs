namespace CritterPop.Desktop.Rendering;

/// <summary>A part of a texture in 0..1 coordinates; V0 is the top row.</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0f, 0f, 1f, 1f);

    public UvRect FlippedX => this with { U0 = U1, U1 = U0 };
}
