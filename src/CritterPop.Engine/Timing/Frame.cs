using CritterPop.Engine.Core;

namespace CritterPop.Engine.Timing;

/// <summary>Time as game code sees it.</summary>
public static class Frame
{
    /// <summary>Seconds since the previous frame (the fixed step inside a fixed-step call).</summary>
    public static float DeltaTime => ObjectWorld.Current?.DeltaTime ?? 0f;

    /// <summary>Game time at the start of this frame.</summary>
    public static float Time => (float)(ObjectWorld.Current?.Time ?? 0);

    public static long Count => ObjectWorld.Current?.FrameCount ?? 0;
}
