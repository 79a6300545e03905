using System.Runtime.InteropServices;

namespace CritterPop.Desktop.Platform;

/// <summary>
/// The system's GL library, for the GL 1.1 entry points raylib does not pass on: each desktop
/// exports them from its own library, whose name differs by system.
/// </summary>
public static class GlLibrary
{
    /// <summary>True with the library's handle when this system's GL library loads.</summary>
    public static bool TryLoad(out IntPtr library)
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(name, out library);
    }
}
