using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Rendering;

/// <summary>
/// One recorded drawing step in window pixels. Only four-byte fields, so two frames' steps compare
/// byte for byte: a step that looks the same is the same.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct DrawCommand(
    DrawCommandKind Kind,
    uint Id,
    uint Rgba,
    float X0,
    float Y0,
    float X1,
    float Y1,
    float X2,
    float Y2,
    float X3,
    float Y3,
    float U0,
    float V0,
    float U1,
    float V1);
