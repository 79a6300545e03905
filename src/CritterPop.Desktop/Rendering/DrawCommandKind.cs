namespace CritterPop.Desktop.Rendering;

/// <summary>What a recorded drawing step does.</summary>
public enum DrawCommandKind
{
    /// <summary>A textured quad: texture id, colour, four corners, texture rectangle.</summary>
    Quad,

    /// <summary>The start of coloured triangles, with the vertex count they were begun with; their vertices are kept apart, in the list's vertices.</summary>
    Triangles,

    /// <summary>The end of the triangles begun last, with the count of vertices they had.</summary>
    EndTriangles,

    /// <summary>Drawing is cut to a rectangle of whole pixels: x, y, width, height.</summary>
    Scissor,

    /// <summary>Drawing is no longer cut.</summary>
    NoScissor,

    /// <summary>Drawing goes through a shader, by id.</summary>
    Shader,

    /// <summary>Drawing goes through the default shader again.</summary>
    NoShader,
}
