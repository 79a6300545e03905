using System.Numerics;
using System.Runtime.InteropServices;
using CritterPop.Engine.Core;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// A frame's drawing steps as recorded, in groups of one drawn thing each, beside the last frame's
/// steps so the two can be compared. Arrays are kept from frame to frame, so recording allocates nothing.
/// </summary>
public sealed class DrawList
{
    /// <summary>
    /// The part numbers fill the two low bits of a group key, so they must stay within 0 to 3.
    /// </summary>
    public const int WorldSpritePart = 0;
    public const int WorldParticlesPart = 1;
    public const int LooksPart = 2;
    public const int ParticlesPart = 3;

    private readonly List<DrawGroup> _groups = new(512);
    private readonly Dictionary<uint, Shader> _shaders = [];
    private DrawCommand[] _commands = new DrawCommand[4096];
    private DrawCommand[] _previous = new DrawCommand[4096];
    private (int Start, int Count)[] _triangleVertices = new (int, int)[4096];

    // Room for the busiest menu panel's shapes, so that no frame grows them while a panel slides in.
    private DrawVertex[] _vertices = new DrawVertex[32768];
    private DrawVertex[] _previousVertices = new DrawVertex[32768];
    private int _count;
    private int _previousCount;
    private int _vertexCount;
    private int _previousVertexCount;
    private int _openTriangles = -1;
    private int _windowWidth;
    private int _windowHeight;
    /// <summary>
    /// The scissor in force while recording: it cuts what a step touches, and a new group stores it
    /// so that it can be played apart from the steps before it.
    /// </summary>
    private PixelRect? _scissor;
    private Vector2 _first;
    private Vector2 _second;
    private int _cornerOfTriangle;

    /// <summary>
    /// A view of the current array: recording more steps can replace that array, so take the span
    /// again after adding.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);

    public ReadOnlySpan<DrawCommand> PreviousCommands => _previous.AsSpan(0, _previousCount);

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<DrawVertex> PreviousVertices => _previousVertices.AsSpan(0, _previousVertexCount);

    /// <summary>
    /// Spans the list's own storage, so changes reach the groups themselves; don't hold it across
    /// BeginFrame or BeginGroup, which change the list.
    /// </summary>
    public Span<DrawGroup> Groups => CollectionsMarshal.AsSpan(_groups);

    public int WindowWidth => _windowWidth;

    public int WindowHeight => _windowHeight;

    /// <summary>Starts a frame; the last frame's steps become the previous ones.</summary>
    public void BeginFrame(int windowWidth, int windowHeight)
    {
        (_commands, _previous) = (_previous, _commands);
        (_vertices, _previousVertices) = (_previousVertices, _vertices);
        _previousCount = _count;
        _previousVertexCount = _vertexCount;
        _count = 0;
        _vertexCount = 0;
        _openTriangles = -1;
        _groups.Clear();
        _scissor = null;
        _cornerOfTriangle = 0;
        _windowWidth = windowWidth;
        _windowHeight = windowHeight;
        _groups.Add(new DrawGroup(long.MinValue, 0, 0, null));
    }

    /// <summary>Whether <paramref name="group"/> has, step for step and vertex for vertex, what the last frame drew in <paramref name="last"/>.</summary>
    public bool SameAsLastFrame(in DrawGroup group, GroupHistory last) =>
        MemoryMarshal.AsBytes(PreviousCommands[last.Start..last.End]).SequenceEqual(MemoryMarshal.AsBytes(Commands[group.Start..group.End]))
        && MemoryMarshal.AsBytes(PreviousVertices[last.VertexStart..last.VertexEnd]).SequenceEqual(MemoryMarshal.AsBytes(Vertices[group.VertexStart..group.VertexEnd]));

    /// <summary>The vertices of the triangles that step <paramref name="command"/> begins, in <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<DrawVertex> VerticesOf(int command)
    {
        var (start, count) = _triangleVertices[command];
        return _vertices.AsSpan(start, count);
    }

    /// <summary>Starts the group of one drawn thing; its key must be the same from frame to frame.</summary>
    public void BeginGroup(long key)
    {
        CloseGroup();
        _groups.Add(new DrawGroup(key, _count, _count, _scissor) { VertexStart = _vertexCount, VertexEnd = _vertexCount });
    }

    public void EndFrame() => CloseGroup();

    /// <summary>
    /// Throws for an id that was never recorded through Shader.
    /// </summary>
    public Shader ShaderOf(uint id) => _shaders[id];

    /// <summary>The group key of one part of an object's drawing: the same for as long as the object lives.</summary>
    public static long KeyOf(SceneObject node, int part) => (node.CreationIndex << 2) | (long)part;

    public void Quad(uint texture, in UvRect uv, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, RlColor color)
    {
        Add(new DrawCommand(DrawCommandKind.Quad, texture, Pack(color), topLeft.X, topLeft.Y, topRight.X, topRight.Y, bottomRight.X, bottomRight.Y, bottomLeft.X, bottomLeft.Y, uv.U0, uv.V0, uv.U1, uv.V1));
        var min = Vector2.Min(Vector2.Min(topLeft, topRight), Vector2.Min(bottomRight, bottomLeft));
        var max = Vector2.Max(Vector2.Max(topLeft, topRight), Vector2.Max(bottomRight, bottomLeft));
        // The area is summed over the two triangles on either side of a diagonal, so it holds for
        // turned quads too: 10 by 4 pixels gives 20 + 20 = 40.
        Touch(min, max, TriangleArea(topLeft, topRight, bottomRight) + TriangleArea(topLeft, bottomRight, bottomLeft), 2);
    }

    public void BeginTriangles(int vertexCount)
    {
        _cornerOfTriangle = 0;
        _openTriangles = _count;
        Add(new DrawCommand(DrawCommandKind.Triangles, (uint)vertexCount, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
        _triangleVertices[_openTriangles] = (_vertexCount, 0);
    }

    public void Vertex(Vector2 point, RlColor color)
    {
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        _vertices[_vertexCount++] = new DrawVertex(point.X, point.Y, Pack(color));
        switch (_cornerOfTriangle)
        {
            case 0:
                _first = point;
                break;
            case 1:
                _second = point;
                break;
            default:
                Touch(Vector2.Min(Vector2.Min(_first, _second), point), Vector2.Max(Vector2.Max(_first, _second), point), TriangleArea(_first, _second, point), 1);
                break;
        }

        _cornerOfTriangle = (_cornerOfTriangle + 1) % 3;
    }

    /// <summary>Ends the triangles begun last; the step keeps how many vertices they had, so two frames' steps still tell them apart.</summary>
    public void EndTriangles()
    {
        var vertices = 0;
        if (_openTriangles >= 0)
        {
            ref var run = ref _triangleVertices[_openTriangles];
            run.Count = _vertexCount - run.Start;
            vertices = run.Count;
            _openTriangles = -1;
        }

        Add(new DrawCommand(DrawCommandKind.EndTriangles, (uint)vertices, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
    }

    public void Scissor(PixelRect rect)
    {
        _scissor = rect;
        Add(new DrawCommand(DrawCommandKind.Scissor, 0, 0, rect.X, rect.Y, rect.Width, rect.Height, 0, 0, 0, 0, 0, 0, 0, 0));
    }

    public void NoScissor()
    {
        _scissor = null;
        Add(new DrawCommand(DrawCommandKind.NoScissor, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
    }

    public void Shader(Shader shader)
    {
        _shaders[shader.Id] = shader;
        Add(new DrawCommand(DrawCommandKind.Shader, shader.Id, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
    }

    public void NoShader() => Add(new DrawCommand(DrawCommandKind.NoShader, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));

    /// <summary>
    /// Red goes in the lowest byte, as DrawPlayer unpacks it: 1, 2, 3, 4 becomes 0x04030201.
    /// </summary>
    private static uint Pack(RlColor color) => (uint)(color.R | (color.G << 8) | (color.B << 16) | (color.A << 24));

    private static double TriangleArea(Vector2 a, Vector2 b, Vector2 c) => Math.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2.0;

    private void Add(in DrawCommand command)
    {
        if (_count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
            Array.Resize(ref _triangleVertices, Math.Max(_triangleVertices.Length, _commands.Length));
        }

        _commands[_count++] = command;
    }

    /// <summary>
    /// Adds a step's pixels to the running group. A step wholly cut away stays recorded but leaves
    /// the group's measures alone.
    /// </summary>
    private void Touch(Vector2 min, Vector2 max, double area, int triangles)
    {
        var pixels = PixelRect.Around(min.X, min.Y, max.X, max.Y, _windowWidth, _windowHeight);
        if (_scissor is { } scissor)
        {
            pixels = pixels.Intersect(scissor);
        }

        if (pixels.IsEmpty)
        {
            return;
        }

        // Groups are structs, so the change must go through a reference into the list; a copy
        // would lose it.
        ref var group = ref CollectionsMarshal.AsSpan(_groups)[^1];
        group.Bounds = group.Bounds.Union(pixels);
        // A cut step counts no more than the pixels left to it: a 100 by 100 quad cut to 50 by 20
        // adds 1000, not 10000.
        group.Coverage += Math.Min(area, pixels.Area);
        group.Triangles += triangles;
    }

    private void CloseGroup()
    {
        ref var group = ref CollectionsMarshal.AsSpan(_groups)[^1];
        group.End = _count;
        group.VertexEnd = _vertexCount;
    }
}
