/*
 * Names the menu's colours by role, so that the menu panels, and the pause panel over a level,
 * take their faces, rims and lettering from one table; several roles repeat a hex value without
 * being linked, so a change to one leaves its twin as it was.
 */
using CritterPop.Engine.Drawing;

namespace CritterPop.Game.Scenes;

/// <summary>The menu's palette: bright, saturated faces on a sunny background.</summary>
internal static class MenuColors
{
    /// <summary>How much darker than a face its outline, rim and lettering are.</summary>
    public const float RimShade = 0.45f;

    public static readonly Color Play = Color.FromHex("#5BC236");
    public static readonly Color Arcade = Color.FromHex("#FF8A1F");
    /// <summary>
    /// Also the face of the pause panel's Resume button and the options panel's How to play button,
    /// so a change reaches both.
    /// </summary>
    public static readonly Color Stats = Color.FromHex("#3A9BFF");
    public static readonly Color Options = Color.FromHex("#A45DE8");
    public static readonly Color Shop = Color.FromHex("#FF5FA2");
    public static readonly Color Storage = Color.FromHex("#2EC4B6");
    public static readonly Color Quit = Color.FromHex("#FF5A6E");
    public static readonly Color Back = Color.FromHex("#FF6F91");
    public static readonly Color Paging = Color.FromHex("#2EC4B6");
    public static readonly Color LevelFace = Color.FromHex("#FFC93C");
    public static readonly Color Card = Color.FromHex("#FFF8E7");
    public static readonly Color CardRim = Color.FromHex("#E8B86A");
    public static readonly Color CardStripe = Color.FromHex("#F6E6C2");
    public static readonly Color LockVeil = Color.FromHex("#2A2140");
    public static readonly Color Ink = Color.FromHex("#4A3222");
    public static readonly Color RibbonInk = Color.FromHex("#8A2B1E");
    public static readonly Color TitleInk = Color.FromHex("#7A3B12");
    public static readonly Color Zoo = Color.FromHex("#22B573");
    /// <summary>
    /// Repeats the value of Stats, as AddCritter does that of Arcade, Feed that of Play and Buy
    /// that of LevelFace.
    /// </summary>
    public static readonly Color Upgrade = Color.FromHex("#3A9BFF");
    public static readonly Color AddCritter = Color.FromHex("#FF8A1F");
    public static readonly Color Feed = Color.FromHex("#5BC236");
    public static readonly Color Buy = Color.FromHex("#FFC93C");
    public static readonly Color Sky = Color.FromHex("#8ED6F5");
}
