namespace CritterPop.Engine.Drawing;

/// <summary>
/// A picture named by id. The engine never holds pixels: the backend asks the art for the id at
/// this pixel size. <see cref="PixelsPerUnit"/> turns pixels into world units; the pivot is the
/// point (0..1 from the left and from the bottom) that sits on the object's position.
/// </summary>
public sealed record Sprite(string Id, int Width, int Height, float PixelsPerUnit = 100f, float PivotX = 0.5f, float PivotY = 0.5f)
{
    public float WorldWidth => Width / PixelsPerUnit;

    public float WorldHeight => Height / PixelsPerUnit;
}
