using System.Numerics;
using CritterPop.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Tests.Layers;

/// <summary>A group recorded again is told to be unchanged exactly when it would draw the same pixels.</summary>
public class DrawListTests
{
    private static readonly RlColor Panel = new(200, 120, 40, 255);

    private static readonly Vector2 First = new(5, 5);
    private static readonly Vector2 Second = new(40, 30);

    /// <summary>The second frame as recorded; the first drew the two groups as they are in "nothing".</summary>
    public static TheoryData<string, Action<DrawList>, bool> SecondFrames => new()
    {
        { "nothing", list => { Fan(list, 1, First, Panel); Fan(list, 2, Second, Panel); }, true },
        { "a group drawn before it has more triangles", list => { Fan(list, 1, First, Panel, extra: 6); Fan(list, 2, Second, Panel); }, true },
        { "one vertex moved", list => { Fan(list, 1, First, Panel); Fan(list, 2, Second + new Vector2(0.5f, 0), Panel); }, false },
        { "one vertex in another colour", list => { Fan(list, 1, First, Panel); Fan(list, 2, Second, new RlColor(200, 120, 41, 255)); }, false },
        { "one triangle fewer", list => { Fan(list, 1, First, Panel); Fan(list, 2, Second, Panel, extra: -3); }, false },
    };

    [Theory]
    [MemberData(nameof(SecondFrames))]
    public void A_group_of_triangles_is_the_same_as_last_frame_only_when_its_steps_and_vertices_are(string change, Action<DrawList> secondFrame, bool same)
    {
        var list = new DrawList();
        list.BeginFrame(100, 100);
        Fan(list, 1, First, Panel);
        Fan(list, 2, Second, Panel);
        list.EndFrame();
        var last = History(list.Groups[^1]);

        list.BeginFrame(100, 100);
        secondFrame(list);
        list.EndFrame();

        Assert.True(same == list.SameAsLastFrame(list.Groups[^1], last), change);
    }

    /// <summary>A group of triangles fanned around <paramref name="corner"/>, like a rounded panel's, with <paramref name="extra"/> vertices more or fewer.</summary>
    private static void Fan(DrawList list, long key, Vector2 corner, RlColor color, int extra = 0)
    {
        list.BeginGroup(key);
        var vertices = 12 + extra;
        list.BeginTriangles(vertices);
        for (var i = 0; i < vertices; i++)
        {
            list.Vertex(new Vector2(20 + (i % 3 * 7), 20 + (i / 3 * 5)) + (i == 0 ? corner - new Vector2(20, 20) : Vector2.Zero), color);
        }

        list.EndTriangles();
    }

    private static GroupHistory History(in DrawGroup group) => new()
    {
        Start = group.Start,
        End = group.End,
        VertexStart = group.VertexStart,
        VertexEnd = group.VertexEnd,
    };
}
