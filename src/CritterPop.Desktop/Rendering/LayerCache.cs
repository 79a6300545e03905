using System.Runtime.InteropServices;
using Raylib_cs;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// Plays a recorded frame into the window, drawing what has not changed from a few textures instead
/// of step by step. The software rasteriser spends a frame's time shading pixels, several times
/// over where panels, shadows, outlined letters and soft rims lie on one another. Groups whose steps
/// are byte for byte those of the last frames go down into one bottom layer, copied into the window
/// (or drawn as one quad without blending), wherever they meet nothing drawn live before them; the rest is drawn in order
/// above it, what moves live and runs of unchanging groups from layers of their own. When groups come,
/// go or change, a layer is painted again only where they touch.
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

    // About as many layers and groups as a busy screen holds at once, made before the first frame;
    // the groups of critters gone are handed back only now and then, so new ones need spares meanwhile.
    private const int LayersMadeAtStart = 24;
    private const int HistoriesMadeAtStart = 512;

    private static readonly Raylib_cs.Color ClearOpaque = new(0, 0, 0, 255);
    private static readonly Raylib_cs.Color ClearTransparent = new(0, 0, 0, 0);

    // Raylib's own shader multiplies each texel by two colours that are white here; the software
    // rasteriser spends a good share of a window-sized quad on that.
    private const string CopyFragment =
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

    // The one layer at the bottom of the frame, whatever groups it holds.
    private static readonly (long First, long Last) BottomKey = (long.MinValue, long.MinValue);

    private readonly Dictionary<long, GroupHistory> _history = new(1024);

    // Critters come and go, and every new one brings groups of its own: the records of groups gone are used again.
    private readonly Stack<GroupHistory> _spareHistory = new(1024);

    // Room for the layers, groups and rectangles of a busy screen from the start, so that a frame in
    // which something settles into a layer for the first time does not grow a list.
    private readonly Dictionary<(long First, long Last), Layer> _layers = new(64);

    // Layers come and go as groups settle and change: the objects of those gone are opened again.
    private readonly Stack<Layer> _spareLayers = new(64);
    private readonly SignatureScratch _scratch = new();
    private readonly List<long> _gone = new(1024);
    private readonly List<(long First, long Last)> _goneLayers = new(64);
    private readonly List<(long Key, long Version, PixelRect Bounds)> _signature = new(1024);
    private readonly List<PixelRect> _dirty = new(64);
    private readonly DrawPlayer _player = new() { Plain = true };
    private readonly FragmentShader _copy = new(CopyFragment);
    private readonly BottomSink _sink = new();
    private int[] _steady = new int[256];
    private bool[] _sinks = new bool[256];
    private GroupPlace[] _place = new GroupPlace[256];
    private long _frame;
    private long _nextVersion;
    private long _textureUploads = -1;
    private bool _windowCleared;

    /// <summary>How many times a layer has been painted, for the log and the tests.</summary>
    public long LayersPainted { get; private set; }

    /// <summary>Builds the shaders the frames draw with and the first layers' and groups' objects, before the first frame.</summary>
    public void Build()
    {
        _player.Build();
        while (_spareLayers.Count < LayersMadeAtStart)
        {
            _spareLayers.Push(new Layer(_scratch));
        }

        while (_spareHistory.Count < HistoriesMadeAtStart)
        {
            _spareHistory.Push(new GroupHistory());
        }
    }

    /// <summary>
    /// Plays the frame; <paramref name="textureUploads"/> counts the textures uploaded so far, since a
    /// new texture may take the id of one let go and then the same steps show another picture.
    /// </summary>
    public void Play(DrawList list, long textureUploads)
    {
        _frame++;
        _windowCleared = false;
        if (textureUploads != _textureUploads)
        {
            _textureUploads = textureUploads;
            foreach (var history in _history.Values)
            {
                _spareHistory.Push(history);
            }

            _history.Clear();
        }

        var groups = list.Groups;
        if (_steady.Length < groups.Length)
        {
            _steady = new int[Math.Max(groups.Length, _steady.Length * 2)];
            _place = new GroupPlace[_steady.Length];
            _sinks = new bool[_steady.Length];
        }

        var firstDrawing = -1;
        for (var i = 0; i < groups.Length; i++)
        {
            if (groups[i].Draws)
            {
                _steady[i] = Steadiness(list, groups[i]);
                _sinks[i] = enabled && _steady[i] >= SteadyFramesToCache;
                firstDrawing = firstDrawing < 0 ? i : firstDrawing;
            }
        }

        var sunk = _sink.Sink(groups, _sinks, _place);
        var anySunk = !sunk.Bounds.IsEmpty;
        if (anySunk)
        {
            PlayRun(list, 0, groups.Length, GroupPlace.Bottom, sunk.Bounds, sunk.Coverage, sunk.Triangles, opaque: true);
        }

        var runStart = -1;
        var runBounds = default(PixelRect);
        var coverage = 0.0;
        var triangles = 0;
        for (var i = 0; i < groups.Length; i++)
        {
            ref readonly var group = ref groups[i];
            if (_place[i] != GroupPlace.Above)
            {
                continue;
            }

            if (!enabled || _steady[i] < SteadyFramesToCache)
            {
                if (runStart >= 0)
                {
                    PlayRun(list, runStart, i, GroupPlace.Above, runBounds, coverage, triangles, !anySunk && runStart == firstDrawing);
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
                    PlayRun(list, runStart, i, GroupPlace.Above, runBounds, coverage, triangles, !anySunk && runStart == firstDrawing);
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
            PlayRun(list, runStart, groups.Length, GroupPlace.Above, runBounds, coverage, triangles, !anySunk && runStart == firstDrawing);
        }

        ClearWindowOnce(list);
        _player.Finish();
        Forget(list.WindowWidth, list.WindowHeight);
    }

    public void Dispose()
    {
        foreach (var layer in _layers.Values)
        {
            layer.Dispose();
        }

        _layers.Clear();
        _copy.Dispose();
        _player.Dispose();
    }

    private int Steadiness(DrawList list, in DrawGroup group)
    {
        if (!_history.TryGetValue(group.Key, out var history))
        {
            history = _spareHistory.TryPop(out var spare) ? spare : new GroupHistory();
            history.Version = ++_nextVersion;
            history.SteadyFrames = 0;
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
            && list.SameAsLastFrame(group, history))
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
        history.VertexStart = group.VertexStart;
        history.VertexEnd = group.VertexEnd;
        history.Scissor = group.Scissor;
        return history.SteadyFrames;
    }

    /// <summary>
    /// Clears the window before the first thing is drawn into it, unless that is a bottom layer over
    /// the whole window, which sets every pixel: the software rasteriser spends more on a clear under
    /// a window-sized quad than on the quad itself.
    /// </summary>
    private void ClearWindowOnce(DrawList list)
    {
        if (!_windowCleared)
        {
            _windowCleared = true;
            _player.Finish();
            Raylib.ClearBackground(ClearOpaque);
        }
    }

    private void PlayLive(DrawList list, in DrawGroup group)
    {
        ClearWindowOnce(list);
        _player.Scissor(group.Scissor, 0, 0, list.WindowWidth, list.WindowHeight);
        _player.Play(list, group.Start, group.End, 0, 0, list.WindowWidth, list.WindowHeight);
    }

    /// <summary>Plays the groups from <paramref name="from"/> to <paramref name="to"/> that are in <paramref name="place"/>, from a layer where it pays.</summary>
    private void PlayRun(DrawList list, int from, int to, GroupPlace place, PixelRect bounds, double coverage, int triangles, bool opaque)
    {
        var worth = coverage >= bounds.Area * (opaque ? OverdrawToCacheBottom : OverdrawToCache) || triangles >= TrianglesToCache;
        if (!worth || !TryLayer(list, from, to, place, bounds, opaque))
        {
            var groups = list.Groups;
            for (var i = from; i < to; i++)
            {
                if (_place[i] == place)
                {
                    PlayLive(list, groups[i]);
                }
            }
        }
    }

    private bool TryLayer(DrawList list, int from, int to, GroupPlace place, PixelRect bounds, bool opaque)
    {
        var groups = list.Groups;
        _signature.Clear();
        for (var i = from; i < to; i++)
        {
            if (_place[i] == place)
            {
                _signature.Add((groups[i].Key, _history[groups[i].Key].Version, groups[i].Bounds));
            }
        }

        // Only one layer is ever at the bottom: it keeps its texture while groups come and go.
        var key = opaque ? BottomKey : (_signature[0].Key, _signature[^1].Key);
        if (_layers.TryGetValue(key, out var layer) && (layer.Bounds != bounds || layer.Opaque != opaque))
        {
            LetGo(layer);
            _layers.Remove(key);
            layer = null;
        }

        if (layer is null)
        {
            if (PixelsHeld() + bounds.Area > (long)WindowsOfLayers * list.WindowWidth * list.WindowHeight)
            {
                return false;
            }

            layer = _spareLayers.TryPop(out var spare) ? spare : new Layer(_scratch);
            if (!layer.Open(bounds, opaque))
            {
                _spareLayers.Push(layer);
                return false;
            }

            _layers[key] = layer;
        }

        if (layer.Signature.NeedsPaint(_signature, layer.Bounds, _dirty))
        {
            Paint(list, layer, from, to, place);
            layer.Signature.Painted(_signature);
        }

        layer.LastUsedFrame = _frame;
        Draw(list, layer);
        return true;
    }

    /// <summary>Paints the layer again, whole or only in the rectangles of <see cref="_dirty"/>.</summary>
    private void Paint(DrawList list, Layer layer, int from, int to, GroupPlace place)
    {
        _player.Finish();
        var bounds = layer.Bounds;
        Raylib.BeginTextureMode(layer.Target);
        if (_dirty.Count == 0)
        {
            _dirty.Add(bounds);
        }

        foreach (var dirty in _dirty)
        {
            // The scissor cuts the clear as well as the drawing.
            _player.Cut = new PixelRect(dirty.X - bounds.X, dirty.Y - bounds.Y, dirty.Width, dirty.Height);
            _player.Scissor(null, bounds.X, bounds.Y, bounds.Width, bounds.Height);
            Raylib.ClearBackground(layer.Opaque ? ClearOpaque : ClearTransparent);
            var groups = list.Groups;
            for (var i = from; i < to; i++)
            {
                ref readonly var group = ref groups[i];
                if (_place[i] == place && !group.Bounds.Intersect(dirty).IsEmpty)
                {
                    _player.Scissor(group.Scissor, bounds.X, bounds.Y, bounds.Width, bounds.Height);
                    _player.Play(list, group.Start, group.End, bounds.X, bounds.Y, bounds.Width, bounds.Height);
                }
            }
        }

        _player.Finish();
        Raylib.EndTextureMode();
        if (layer.Copy is { } copy)
        {
            foreach (var dirty in _dirty)
            {
                copy.CopyFrom(layer.Target.Id, new PixelRect(dirty.X - bounds.X, dirty.Y - bounds.Y, dirty.Width, dirty.Height));
            }
        }

        LayersPainted++;
    }

    private void Draw(DrawList list, Layer layer)
    {
        var b = layer.Bounds;
        if (layer.Opaque && b == new PixelRect(0, 0, list.WindowWidth, list.WindowHeight))
        {
            _windowCleared = true;
        }

        ClearWindowOnce(list);
        _player.Finish();
        if (layer.Copy is { } windowOrder && Raylib.GetRenderWidth() == list.WindowWidth && Raylib.GetRenderHeight() == list.WindowHeight)
        {
            windowOrder.DrawToWindow(b, list.WindowHeight);
            return;
        }

        if (layer.Opaque)
        {
            // Nothing beneath shows through the bottom layer: without blending the rasteriser only writes.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }

        // The texture's rows run bottom up.
        var copy = _copy.Ready();
        if (copy is { } shader)
        {
            Raylib.BeginShaderMode(shader);
        }

        GpuDraw.QuadNow(layer.Target.Texture.Id, new UvRect(0f, 1f, 1f, 0f), new(b.X, b.Y), new(b.X + b.Width, b.Y), new(b.X + b.Width, b.Y + b.Height), new(b.X, b.Y + b.Height), new Raylib_cs.Color(255, 255, 255, 255));
        if (copy is not null)
        {
            Raylib.EndShaderMode();
        }

        if (layer.Opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    private void LetGo(Layer layer)
    {
        layer.Dispose();
        _spareLayers.Push(layer);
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
                LetGo(layer);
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
            if (_history.Remove(key, out var history))
            {
                _spareHistory.Push(history);
            }
        }
    }
}
