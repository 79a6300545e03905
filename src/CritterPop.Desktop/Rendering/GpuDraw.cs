using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// The few primitives everything is drawn with: textured quads and coloured triangles, in window
/// pixels, with premultiplied colours, under a scissor and a shader. While a frame is being recorded
/// they go into its <see cref="DrawList"/>; otherwise straight to raylib's batcher.
/// </summary>
public static class GpuDraw
{
    /// <summary>The list the primitives go into, or none to draw them at once.</summary>
    public static DrawList? Recording { get; set; }

    /// <summary>Starts the group of one drawn thing in the frame being recorded.</summary>
    public static void Group(long key) => Recording?.BeginGroup(key);

    /// <summary>A textured quad. Corners go top-left, top-right, bottom-right, bottom-left of the picture.</summary>
    public static void Quad(Texture2D texture, in UvRect uv, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, RlColor color)
    {
        if (Recording is { } list)
        {
            list.Quad(texture.Id, uv, topLeft, topRight, bottomRight, bottomLeft, color);
            return;
        }

        QuadNow(texture.Id, uv, topLeft, topRight, bottomRight, bottomLeft, color);
    }

    /// <summary>A textured quad given as a rectangle in local units (y up) and the matrix to window pixels.</summary>
    public static void Quad(Texture2D texture, in UvRect uv, float left, float bottom, float right, float top, in Matrix3x2 toWindow, RlColor color) =>
        Quad(
            texture,
            uv,
            Vector2.Transform(new Vector2(left, top), toWindow),
            Vector2.Transform(new Vector2(right, top), toWindow),
            Vector2.Transform(new Vector2(right, bottom), toWindow),
            Vector2.Transform(new Vector2(left, bottom), toWindow),
            color);

    public static void BeginTriangles(int vertexCount)
    {
        if (Recording is { } list)
        {
            list.BeginTriangles(vertexCount);
            return;
        }

        BeginTrianglesNow(vertexCount);
    }

    public static void Vertex(Vector2 point, RlColor color)
    {
        if (Recording is { } list)
        {
            list.Vertex(point, color);
            return;
        }

        VertexNow(point.X, point.Y, color);
    }

    public static void EndTriangles()
    {
        if (Recording is { } list)
        {
            list.EndTriangles();
            return;
        }

        Rlgl.End();
    }

    /// <summary>An axis-aligned filled rectangle in window pixels, with a colour per edge for gradients.</summary>
    public static void Rect(float x, float y, float width, float height, RlColor top, RlColor bottom)
    {
        BeginTriangles(6);
        Vertex(new Vector2(x, y), top);
        Vertex(new Vector2(x, y + height), bottom);
        Vertex(new Vector2(x + width, y + height), bottom);
        Vertex(new Vector2(x, y), top);
        Vertex(new Vector2(x + width, y + height), bottom);
        Vertex(new Vector2(x + width, y), top);
        EndTriangles();
    }

    /// <summary>Cuts what follows to a rectangle of window pixels.</summary>
    public static void Scissor(PixelRect rect)
    {
        if (Recording is { } list)
        {
            list.Scissor(rect);
            return;
        }

        Raylib.BeginScissorMode(rect.X, rect.Y, rect.Width, rect.Height);
    }

    public static void NoScissor()
    {
        if (Recording is { } list)
        {
            list.NoScissor();
            return;
        }

        Raylib.EndScissorMode();
    }

    public static void Shader(Shader shader)
    {
        if (Recording is { } list)
        {
            list.Shader(shader);
            return;
        }

        Raylib.BeginShaderMode(shader);
    }

    public static void NoShader()
    {
        if (Recording is { } list)
        {
            list.NoShader();
            return;
        }

        Raylib.EndShaderMode();
    }

    internal static void QuadNow(uint texture, in UvRect uv, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, RlColor color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv.U0, uv.V0);
        Rlgl.Vertex2f(topLeft.X, topLeft.Y);
        Rlgl.TexCoord2f(uv.U0, uv.V1);
        Rlgl.Vertex2f(bottomLeft.X, bottomLeft.Y);
        Rlgl.TexCoord2f(uv.U1, uv.V1);
        Rlgl.Vertex2f(bottomRight.X, bottomRight.Y);
        Rlgl.TexCoord2f(uv.U1, uv.V0);
        Rlgl.Vertex2f(topRight.X, topRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    internal static void BeginTrianglesNow(int vertexCount)
    {
        Rlgl.CheckRenderBatchLimit(vertexCount);
        Rlgl.Begin(DrawMode.Triangles);
    }

    internal static void VertexNow(float x, float y, RlColor color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Vertex2f(x, y);
    }
}
