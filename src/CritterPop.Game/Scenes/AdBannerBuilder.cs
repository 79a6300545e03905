using System.Numerics;
using CritterPop.Engine;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The local network's banner: a small house advert at the bottom centre, over the game.</summary>
public static class AdBannerBuilder
{
    public const int SortingOrder = 900;

    /// <summary>Banner size on the virtual screen; it sits a few units above the bottom edge.</summary>
    public static readonly Vector2 Size = new(512f, 80f);

    public static UIButton Build()
    {
        var root = new SceneObject("AdBanner");
        root.KeepAcrossSceneLoads();
        root.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Screen;
        canvas.SortingOrder = SortingOrder;
        var position = new Vector2(0f, (-Screen.Height / 2f) + (Size.Y / 2f) + 6f);
        var banner = UiParts.Button(root, "AdBannerImage", position, Size, Color.White, 12f);
        banner.SceneObject.GetComponent<UIImage>()!.Sprite = GameSprites.AdBanner;
        banner.ClickSound = string.Empty;
        return banner;
    }
}
