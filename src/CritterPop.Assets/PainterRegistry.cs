using CritterPop.Assets.Style;
using SkiaSharp;

namespace CritterPop.Assets;

/// <summary>
/// Sprite id to painter. A painter draws one picture on a canvas of the sprite's pixel size; most
/// are written at a fixed design size and scaled, so a sprite can be asked for at any resolution.
/// </summary>
internal sealed class PainterRegistry
{
    private readonly Dictionary<string, Action<SKCanvas, SKSizeI>> _painters = new(StringComparer.Ordinal);

    public IEnumerable<string> Ids => _painters.Keys;

    public void Add(string id, Action<SKCanvas, SKSizeI> painter)
    {
        if (!_painters.TryAdd(id, painter))
        {
            throw new InvalidOperationException("Two painters for sprite id \"" + id + "\".");
        }
    }

    /// <summary>Registers a painter drawn in design units (designWidth × designHeight), scaled to the asked size.</summary>
    public void Add(string id, float designWidth, float designHeight, Action<SKCanvas> painter) =>
        Add(id, (canvas, size) =>
        {
            canvas.Save();
            canvas.Scale(size.Width / designWidth, size.Height / designHeight);
            painter(canvas);
            canvas.Restore();
        });

    /// <summary>As <see cref="Add(string, float, float, Action{SKCanvas})"/>, the whole picture on one soft drop shadow.</summary>
    public void AddShadowed(string id, float designWidth, float designHeight, float shadowDrop, Action<SKCanvas> painter) =>
        Add(id, designWidth, designHeight, canvas =>
        {
            using (Ink.DropShadow(canvas, 0f, shadowDrop, shadowDrop * 0.8f))
            {
                painter(canvas);
            }
        });

    public Action<SKCanvas, SKSizeI>? Find(string id) => _painters.GetValueOrDefault(id);
}
