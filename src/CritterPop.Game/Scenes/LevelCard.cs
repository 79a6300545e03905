using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>One level button: the number (or, once passed, the target critter) over a row of stars; a padlock in the corner while locked.</summary>
internal static class LevelCard
{
    public const float Width = 450f;
    public const float Height = 240f;

    public static UIButton Build(SceneObject content, string name, float x, float y)
    {
        LevelButton? level = null;
        var button = UiBlocks.ButtonFace(content, name, x, y, Width, Height, MenuColors.LevelFace, 64f, () => level?.loadSceneLevelCanvas());
        var card = button.SceneObject;
        level = card.AddComponent<LevelButton>();

        level.text = UiBlocks.Text(card, "Number", 0f, 30f, 300f, 150f, string.Empty, 120f, MenuColors.TitleInk);
        var picture = UiBlocks.Node(card, "Critter", 0f, 40f, 156f, 156f).AddComponent<UIImage>();
        picture.RaycastTarget = false;
        picture.Enabled = false;
        level.buttonMoleImage = picture;

        var stars = UiBlocks.Stars(card, 0f, -72f, 82f, 16f);
        level.halfstar1emty = stars.Slots[0];
        level.halfstar2emty = stars.Slots[1];
        level.halfstar3emty = stars.Slots[2];
        level.halfstar1 = stars.Pictures[0];
        level.star1 = stars.Pictures[1];
        level.halfstar2 = stars.Pictures[2];
        level.star2 = stars.Pictures[3];
        level.halfstar3 = stars.Pictures[4];
        level.star3 = stars.Pictures[5];

        level.lockImage = UiBlocks.Hidden(UiBlocks.Image(card, "Lock", 168f, 72f, 84f, 84f, GameSprites.Lock).SceneObject);
        return button;
    }
}
