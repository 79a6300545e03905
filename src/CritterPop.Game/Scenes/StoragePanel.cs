using System.Numerics;
using CritterPop.Engine;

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
    private const float RowStep = StorageRow.Height + 20f;

    public static CritterSorageMenu Build(MainMenu menu, IReadOnlyList<ObjectTemplate> critters)
    {
        var panel = MenuUi.Panel(Name, MainMenu.StoragePosition);
        MenuUi.Header(panel, "Storage", menu.moveCameraToMainMenu);
        CounterBar.Build(panel, CountersY);

        var scroll = MenuUi.VerticalList(panel, ScrollName, (ViewTop + ViewBottom) / 2f, StorageRow.Width + 40f, ViewHeight, RowStep, "StorageContent");
        var listHeight = (critters.Count * RowStep) - 20f;
        scroll.MaxContentPosition = new Vector2(0f, Math.Max(0f, listHeight - ViewHeight));

        // The first row's centre sits half a row below the top of the view.
        var rows = MenuUi.Node(scroll.Content!, "Rows", 0f, (ViewHeight - StorageRow.Height) / 2f, 0f, 0f);

        var storage = panel.AddComponent<CritterSorageMenu>();
        storage.critters = [.. critters];
        storage.critterSpaceMemu = StorageRow.Template;
        storage.viewportContentObject = rows;
        storage.rowSpacing = RowStep;
        return storage;
    }
}
