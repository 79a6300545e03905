using SkiaSharp;

namespace CritterPop.Assets.Style;

/// <summary>An offscreen layer that is composited (with its effect) when disposed.</summary>
internal readonly struct LayerScope(SKCanvas canvas, SKPaint paint) : IDisposable
{
    public void Dispose()
    {
        canvas.Restore();
        paint.Dispose();
    }
}
