namespace CritterPop.Engine;

/// <summary>Keys as game code sees them.</summary>
public static class Keys
{
    /// <summary>True in the frame in which the player asked to go back (Esc).</summary>
    public static bool BackPressed => GameWorld.Current?.Input.BackPressed ?? false;
}
