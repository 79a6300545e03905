namespace CritterPop.Engine.Drawing;

/// <summary>
/// The virtual portrait screen the game lays its screen-space UI on: 1080 × 1920 units, origin in
/// the centre, y up. The backend scales it to the window.
/// </summary>
public static class Screen
{
    public const float Width = 1080f;
    public const float Height = 1920f;
}
