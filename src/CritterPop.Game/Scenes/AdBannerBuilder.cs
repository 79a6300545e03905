using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The local network's banner: a small house advert at the bottom centre, over the game.</summary>
public static class AdBannerBuilder
{
    public const int SortingOrder = 900;

    /// <summary>Banner size on the virtual screen; it sits a few units above the bottom edge.</summary>
    public static readonly Vector2 Size = new(512f, 80f);

    /// <summary>
    /// The house banner is a picture, not a button: it advertises this very game, so a click on it
    /// would lead nowhere. It still takes the taps that land on it, so none reach the game beneath.
    /// </summary>
    public static UIImage Build()
    {
        var root = new SceneObject("AdBanner");
        root.KeepAcrossSceneLoads();
        root.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Screen;
        canvas.SortingOrder = SortingOrder;
        var banner = UiBlocks.Surface(root, "AdBannerImage", 0f, (-Screen.Height / 2f) + (Size.Y / 2f) + 6f, Size.X, Size.Y, Color.White);
        banner.Sprite = GameSprites.AdBanner;
        return banner;
    }
}
