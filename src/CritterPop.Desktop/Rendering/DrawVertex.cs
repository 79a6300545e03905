using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// One recorded vertex of coloured triangles in window pixels. Rounded panels are thousands of them a
/// frame, so they are kept apart from the other steps, a fifth of a step's size each.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawVertex(float X, float Y, uint Rgba);
