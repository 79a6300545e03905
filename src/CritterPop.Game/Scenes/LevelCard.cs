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

    public static UIButton Build(SceneObject page, string name)
    {
        LevelButton? level = null;
        var button = UiBlocks.ButtonFace(page, name, Width, Height, MenuColors.LevelFace, 64f, () => level?.loadSceneLevelCanvas());
        var card = button.SceneObject;
        level = card.AddComponent<LevelButton>();

        // The number, or the critter that replaces it, hangs from the top edge; the stars stand on the bottom one.
        level.text = UiBlocks.Pinned(UiBlocks.Text(card, "Number", 300f, 150f, string.Empty, 120f, MenuColors.TitleInk), LayoutAlign.Center, LayoutAlign.Start, 0f, 15f);
        var picture = UiBlocks.Pinned(UiBlocks.Image(card, "Critter", 156f, 156f, null), LayoutAlign.Center, LayoutAlign.Start, 0f, 2f);
        picture.Enabled = false;
        level.buttonMoleImage = picture;

        var stars = UiBlocks.Stars(card, 82f, 16f);
        UiBlocks.Pinned(stars.Row, LayoutAlign.Center, LayoutAlign.End, 0f, 7f);
        level.halfstar1emty = stars.Slots[0];
        level.halfstar2emty = stars.Slots[1];
        level.halfstar3emty = stars.Slots[2];
        level.halfstar1 = stars.Pictures[0];
        level.star1 = stars.Pictures[1];
        level.halfstar2 = stars.Pictures[2];
        level.star2 = stars.Pictures[3];
        level.halfstar3 = stars.Pictures[4];
        level.star3 = stars.Pictures[5];

        level.lockImage = UiBlocks.Hidden(UiBlocks.Pinned(UiBlocks.Image(card, "Lock", 84f, 84f, GameSprites.Lock), LayoutAlign.End, LayoutAlign.Start, 15f, 6f).SceneObject);
        return button;
    }
}
