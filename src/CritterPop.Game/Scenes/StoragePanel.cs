using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Scenes;

/// <summary>The storage panel: the balances under the header, so a sale shows at once, and one row per critter kind in a scrolling list.</summary>
internal static class StoragePanel
{
    public const string Name = "CritterStorageMenu";
    public const string ScrollName = "StorageScroll";

    private const float CountersY = 625f;
    private const float ViewTop = 548f;

    // Clear of the banner along the bottom edge.
    private const float ViewBottom = -866f;
    private const float ViewHeight = ViewTop - ViewBottom;
    private const float RowGap = 20f;

    public static CritterSorageMenu Build(MainMenu menu, IReadOnlyList<ObjectTemplate> critters)
    {
        var panel = UiBlocks.Panel(Name, MainMenu.StoragePosition);
        UiBlocks.Header(panel, "Storage", menu.moveCameraToMainMenu);
        CounterBar.Build(panel, CountersY);

        var scroll = UiBlocks.VerticalList(panel, ScrollName, (ViewTop + ViewBottom) / 2f, StorageRow.Width + 40f, ViewHeight, StorageRow.Height + RowGap, "StorageContent");
        var listHeight = (critters.Count * (StorageRow.Height + RowGap)) - RowGap;
        scroll.MaxContentPosition = new Vector2(0f, Math.Max(0f, listHeight - ViewHeight));

        // The rows the storage makes run down from the top of the view.
        var rows = UiBlocks.Column(scroll.Content!, "Rows", StorageRow.Width, ViewHeight, RowGap).SceneObject;

        var storage = panel.AddComponent<CritterSorageMenu>();
        storage.critters = [.. critters];
        storage.critterSpaceMemu = StorageRow.Template;
        storage.viewportContentObject = rows;
        return storage;
    }
}
