using System.Numerics;

namespace CritterPop.Desktop.Platform;

/// <summary>One event of the window, in window pixels.</summary>
public readonly record struct WindowEvent(WindowEventKind Kind, Vector2 Point, float Amount);
