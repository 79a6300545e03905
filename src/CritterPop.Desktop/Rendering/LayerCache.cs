using System.Runtime.InteropServices;
using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Plays a recorded frame into the window, drawing what has not changed from a few textures instead
/// of step by step. The software rasteriser spends a frame's time shading pixels, several times
/// over where panels, shadows, outlined letters and soft rims lie on one another; a run of groups
/// whose steps are byte for byte those of the last frames is painted once into a layer and then
/// drawn as one quad, until any of its groups changes (a new text, a move, a resize) and it is
/// painted again. What moves stays live between the layers, so the order of drawing is kept.
/// </summary>
public sealed class LayerCache(bool enabled) : IDisposable
{
    // A group must look the same this many frames in a row before it goes into a layer: what changes
    // every frame is never painted twice.
    private const int SteadyFramesToCache = 2;

    // A layer costs its own pixels once more; it pays where the steps shade its pixels this much
    // over, or draw this many triangles (thin rims shade whole blocks of pixels for a few).
    private const double OverdrawToCache = 1.3;
    private const double OverdrawToCacheBottom = 1.1;
    private const int TrianglesToCache = 24;

    // A run is split where taking the next group in would grow it by far more than that group's own pixels.
    private const double GrowthAllowed = 1.5;
    private const int GrowthSlackPixels = 4096;

    // Layers hold at most this many windows of pixels, and go when unused for this many frames.
    private const int WindowsOfLayers = 3;
    private const int FramesKeptUnused = 120;
    private const int FramesHistoryKept = 120;

    private static readonly Raylib_cs.Color ClearOpaque = new(0, 0, 0, 255);
    private static readonly Raylib_cs.Color ClearTransparent = new(0, 0, 0, 0);

    private readonly Dictionary<long, GroupHistory> _history = [];
    private readonly Dictionary<(long First, long Last), Layer> _layers = [];
    private readonly List<long> _gone = [];
    private readonly List<(long First, long Last)> _goneLayers = [];
    private readonly List<(long Key, long Version)> _signature = [];
    private readonly DrawPlayer _player = new();
    private int[] _steady = new int[256];
    private long _frame;
    private long _nextVersion;
    private long _textureUploads = -1;

    /// <summary>How many times a layer has been painted, for the log and the tests.</summary>
    public long LayersPainted { get; private set; }

    /// <summary>
    /// Plays the frame; <paramref name="textureUploads"/> counts the textures uploaded so far, since a
    /// new texture may take the id of one let go and then the same steps show another picture.
    /// </summary>
    public void Play(DrawList list, long textureUploads)
    {
        _frame++;
        if (textureUploads != _textureUploads)
        {
            _textureUploads = textureUploads;
            _history.Clear();
        }

        var groups = list.Groups;
        if (_steady.Length < groups.Length)
        {
            _steady = new int[Math.Max(groups.Length, _steady.Length * 2)];
        }

        var firstDrawing = -1;
        for (var i = 0; i < groups.Length; i++)
        {
            if (groups[i].Draws)
            {
                _steady[i] = Steadiness(list, groups[i]);
                firstDrawing = firstDrawing < 0 ? i : firstDrawing;
            }
        }

        var runStart = -1;
        var runBounds = default(PixelRect);
        var coverage = 0.0;
        var triangles = 0;
        for (var i = 0; i < groups.Length; i++)
        {
            ref readonly var group = ref groups[i];
            if (!group.Draws)
            {
                continue;
            }

            if (!enabled || _steady[i] < SteadyFramesToCache)
            {
                if (runStart >= 0)
                {
                    PlayRun(list, runStart, i, runBounds, coverage, triangles, runStart == firstDrawing);
                    runStart = -1;
                }

                PlayLive(list, group);
                continue;
            }

            if (runStart >= 0)
            {
                var grown = runBounds.Union(group.Bounds);
                if (grown.Area > runBounds.Area + (GrowthAllowed * group.Bounds.Area) + GrowthSlackPixels)
                {
                    PlayRun(list, runStart, i, runBounds, coverage, triangles, runStart == firstDrawing);
                    runStart = -1;
                }
                else
                {
                    runBounds = grown;
                }
            }

            if (runStart < 0)
            {
                runStart = i;
                runBounds = group.Bounds;
                coverage = 0.0;
                triangles = 0;
            }

            coverage += group.Coverage;
            triangles += group.Triangles;
        }

        if (runStart >= 0)
        {
            PlayRun(list, runStart, groups.Length, runBounds, coverage, triangles, runStart == firstDrawing);
        }

        _player.Finish(list);
        Forget(list.WindowWidth, list.WindowHeight);
    }

    public void Dispose()
    {
        foreach (var layer in _layers.Values)
        {
            layer.Dispose();
        }

        _layers.Clear();
    }

    private int Steadiness(DrawList list, in DrawGroup group)
    {
        if (!_history.TryGetValue(group.Key, out var history))
        {
            history = new GroupHistory { Version = ++_nextVersion };
            _history[group.Key] = history;
        }
        else if (history.SeenFrame == _frame)
        {
            // Two groups under one key in a frame: neither can be told apart from the other later.
            history.Version = ++_nextVersion;
            history.SteadyFrames = 0;
            return 0;
        }
        else if (history.SeenFrame == _frame - 1 && history.Scissor == group.Scissor
            && MemoryMarshal.AsBytes(list.PreviousCommands[history.Start..history.End]).SequenceEqual(MemoryMarshal.AsBytes(list.Commands[group.Start..group.End])))
        {
            history.SteadyFrames++;
        }
        else
        {
            history.Version = ++_nextVersion;
            history.SteadyFrames = 0;
        }

        history.SeenFrame = _frame;
        history.Start = group.Start;
        history.End = group.End;
        history.Scissor = group.Scissor;
        return history.SteadyFrames;
    }

    private void PlayLive(DrawList list, in DrawGroup group)
    {
        _player.Scissor(group.Scissor, 0, 0, list.WindowWidth, list.WindowHeight);
        _player.Play(list, group.Start, group.End, 0, 0, list.WindowWidth, list.WindowHeight);
    }

    private void PlayRun(DrawList list, int from, int to, PixelRect bounds, double coverage, int triangles, bool bottom)
    {
        var worth = coverage >= bounds.Area * (bottom ? OverdrawToCacheBottom : OverdrawToCache) || triangles >= TrianglesToCache;
        if (!worth || !TryLayer(list, from, to, bounds, bottom))
        {
            var groups = list.Groups;
            for (var i = from; i < to; i++)
            {
                if (groups[i].Draws)
                {
                    PlayLive(list, groups[i]);
                }
            }
        }
    }

    private bool TryLayer(DrawList list, int from, int to, PixelRect bounds, bool bottom)
    {
        var groups = list.Groups;
        _signature.Clear();
        for (var i = from; i < to; i++)
        {
            if (groups[i].Draws)
            {
                _signature.Add((groups[i].Key, _history[groups[i].Key].Version));
            }
        }

        var key = (_signature[0].Key, _signature[^1].Key);
        if (_layers.TryGetValue(key, out var layer) && (layer.Bounds != bounds || layer.Opaque != bottom))
        {
            layer.Dispose();
            _layers.Remove(key);
            layer = null;
        }

        if (layer is null)
        {
            if (PixelsHeld() + bounds.Area > (long)WindowsOfLayers * list.WindowWidth * list.WindowHeight)
            {
                return false;
            }

            layer = Layer.Create(bounds, bottom);
            if (layer is null)
            {
                return false;
            }

            _layers[key] = layer;
        }

        if (!layer.Shows(_signature))
        {
            Paint(list, layer, from, to);
            layer.Painted(_signature);
        }

        layer.LastUsedFrame = _frame;
        Draw(list, layer);
        return true;
    }

    private void Paint(DrawList list, Layer layer, int from, int to)
    {
        _player.Finish(list);
        var bounds = layer.Bounds;
        Raylib.BeginTextureMode(layer.Target);
        Raylib.ClearBackground(layer.Opaque ? ClearOpaque : ClearTransparent);
        var groups = list.Groups;
        for (var i = from; i < to; i++)
        {
            ref readonly var group = ref groups[i];
            if (group.Draws)
            {
                _player.Scissor(group.Scissor, bounds.X, bounds.Y, bounds.Width, bounds.Height);
                _player.Play(list, group.Start, group.End, bounds.X, bounds.Y, bounds.Width, bounds.Height);
            }
        }

        _player.Finish(list);
        Raylib.EndTextureMode();
        LayersPainted++;
    }

    private void Draw(DrawList list, Layer layer)
    {
        _player.Finish(list);
        var b = layer.Bounds;
        if (layer.Opaque)
        {
            // Nothing beneath shows through the bottom layer: without blending the rasteriser only writes.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }

        // The texture's rows run bottom up.
        GpuDraw.QuadNow(layer.Target.Texture.Id, new UvRect(0f, 1f, 1f, 0f), new(b.X, b.Y), new(b.X + b.Width, b.Y), new(b.X + b.Width, b.Y + b.Height), new(b.X, b.Y + b.Height), new Raylib_cs.Color(255, 255, 255, 255));
        if (layer.Opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private long PixelsHeld()
    {
        var pixels = 0L;
        foreach (var layer in _layers.Values)
        {
            pixels += layer.Bounds.Area;
        }

        return pixels;
    }

    private void Forget(int windowWidth, int windowHeight)
    {
        _goneLayers.Clear();
        foreach (var (key, layer) in _layers)
        {
            if (_frame - layer.LastUsedFrame > FramesKeptUnused || layer.Bounds.X + layer.Bounds.Width > windowWidth || layer.Bounds.Y + layer.Bounds.Height > windowHeight)
            {
                layer.Dispose();
                _goneLayers.Add(key);
            }
        }

        foreach (var key in _goneLayers)
        {
            _layers.Remove(key);
        }

        if (_frame % FramesHistoryKept != 0)
        {
            return;
        }

        _gone.Clear();
        foreach (var (key, history) in _history)
        {
            if (_frame - history.SeenFrame > FramesHistoryKept)
            {
                _gone.Add(key);
            }
        }

        foreach (var key in _gone)
        {
            _history.Remove(key);
        }
    }
}
