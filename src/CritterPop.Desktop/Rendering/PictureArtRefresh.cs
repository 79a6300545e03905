using CritterPop.Engine;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Keeps the pictures that fill the game picture (backgrounds, the intro) as sharp as the window shows
/// them: when the window grows past the size they were painted for, they are got ready again at the
/// new size on the worker threads and swapped in as they come, while the old ones go on being drawn.
/// </summary>
public sealed class PictureArtRefresh(TextureCache textures, ArtCache? cache, IReadOnlyList<Sprite> sprites, int paintedForHeight)
{
    private readonly Sprite[] _fillers = [.. sprites.Where(PaintSizes.FillsPicture).DistinctBy(s => s.Id, StringComparer.Ordinal)];
    private int _paintedFor = paintedForHeight;
    private SpritePainting? _running;

    public void Update(PictureLayout picture)
    {
        if (_running != null)
        {
            // One upload a frame keeps the frame short; the refresh takes a handful of frames.
            if (_running.TryTake(out var ready))
            {
                textures.Upload(ready);
            }
            else if (_running.Completion.IsCompleted)
            {
                _running = null;
            }

            return;
        }

        var height = (int)picture.Height;
        if (height <= _paintedFor || !Sharper(height))
        {
            return;
        }

        _paintedFor = height;
        _running = SpritePainting.Start(_fillers, height, cache);
    }

    private bool Sharper(int height)
    {
        foreach (var sprite in _fillers)
        {
            if (PaintSizes.ScaleFor(sprite, height) > PaintSizes.ScaleFor(sprite, _paintedFor))
            {
                return true;
            }
        }

        return false;
    }
}
