using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Art;

namespace CritterPop.Game.Scenes;

/// <summary>The sanctuary's critter card: its enclosure picture above, the critter in a round badge and its name below.</summary>
internal static class SanctuaryCard
{
    public const float Width = 470f;
    public const float Height = 410f;

    /// <summary>The enclosure picture at 66 card units to one of its own (422 × 290).</summary>
    private const float PictureScale = 66f;

    public static readonly ObjectTemplate Template = new("SancuwaryMoleButton", root =>
    {
        root.Transform.Size = new Vector2(Width, Height);
        var face = root.AddComponent<UIImage>();
        face.Color = MenuColors.Card;
        face.Style = ImageStyle.Button;
        face.CornerRadius = 56f;
        face.BorderColor = MenuColors.CardRim;
        face.BorderWidth = 6f;
        var button = root.AddComponent<UIButton>();
        var card = root.AddComponent<SancywaryCritterButton>();
        card.button = button;
        button.AddListener(card.moveToSellectedCritter);

        // The enclosure picture is drawn round its middle, 160 under the card's top edge.
        var spawner = UiBlocks.Pinned(UiBlocks.Node(root, "EnclosureSpawner", 0f, 0f), LayoutAlign.Center, LayoutAlign.Start, 0f, 160f);
        spawner.Transform.LocalScale = new Vector3(PictureScale, PictureScale, 1f);
        card.enclSpawner = spawner;

        // Along the bottom edge: the critter in its round badge, then its name.
        var nameLine = UiBlocks.Pinned(UiBlocks.Row(root, "NameLine", Width, 130f, 0f), LayoutAlign.Center, LayoutAlign.End, 0f, 0f);
        nameLine.HorizontalAlign = LayoutAlign.Start;
        nameLine.Padding = new Padding(20f, 0f, 0f, 0f);
        var badge = UiBlocks.Shape(nameLine.SceneObject, "Badge", 130f, 130f, Color.White, ImageStyle.Panel, 65f);
        badge.BorderColor = MenuColors.CardRim;
        badge.BorderWidth = 5f;
        card.critterImage = UiBlocks.Image(badge.SceneObject, "Critter", 0f, 4f, 112f, 112f, GameSprites.Critter("mole"));
        var name = UiBlocks.Ink(nameLine.SceneObject, "CritterName", 290f, 80f, string.Empty, 52f);
        name.Align = TextAlign.Left;
        card.critterName = name;

        // In the top right corner: the padlock while the enclosure is shut, its level once open.
        card.lockBadge = UiBlocks.Hidden(UiBlocks.Pinned(UiBlocks.Image(root, "Lock", 96f, 96f, GameSprites.Lock), LayoutAlign.End, LayoutAlign.Start, 17f, 7f).SceneObject);
        var level = UiBlocks.Pinned(UiBlocks.Shape(root, "Level", 120f, 64f, MenuColors.Upgrade, ImageStyle.Panel, 32f), LayoutAlign.End, LayoutAlign.Start, 10f, 23f);
        level.BorderColor = MenuColors.Upgrade.Darker(MenuColors.RimShade);
        level.BorderWidth = 4f;
        card.levelBadge = level.SceneObject;
        card.levelText = UiBlocks.Text(level.SceneObject, "LevelText", 104f, 52f, string.Empty, 40f, MenuColors.Upgrade.Darker(MenuColors.RimShade));
    });
}
