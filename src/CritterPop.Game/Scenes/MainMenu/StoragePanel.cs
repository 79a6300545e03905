/*
 * Builds the storage panel with its scrolling view and returns the `CritterSorageMenu` that gets
 * the critters, the row template and the parent for the rows. No row is created here; the start
 * panel calls `UpdateAllStorageMenus` on the result before it shows the panel.
 */
using System.Numerics;
using CritterPop.Engine;

namespace CritterPop.Game.Scenes;

/// <summary>The storage panel: one row per critter kind in a scrolling list under the header.</summary>
internal static class StoragePanel
{
    public const string Name = "CritterStorageMenu";
    public const string ScrollName = "StorageScroll";

    private const float ViewTop = 650f;
    private const float ViewBottom = -900f;
    private const float ViewHeight = ViewTop - ViewBottom;
    private const float RowStep = StorageRow.Height + 20f;

    public static CritterSorageMenu Build(MainMenu menu, IReadOnlyList<ObjectTemplate> critters)
    {
        var panel = MenuUi.Panel(Name, MainMenu.StoragePosition);
        MenuUi.Header(panel, "Storage", menu.moveCameraToMainMenu);

        var viewport = MenuUi.Node(panel, ScrollName, 0f, (ViewTop + ViewBottom) / 2f, StorageRow.Width + 40f, ViewHeight);
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.WheelStep = RowStep;
        // The last row has no gap below it, so 20 comes off. Ten rows 200 high make 10 × 220 - 20
        // = 2180, which lets the content move 2180 - 1550 = 630. With no critters this is -20, and
        // the limit below becomes 0.
        var listHeight = (critters.Count * RowStep) - 20f;
        scroll.MaxContentPosition = new Vector2(0f, Math.Max(0f, listHeight - ViewHeight));

        // The first row's centre sits half a row below the top of the view.
        var content = MenuUi.Node(viewport, "StorageContent", 0f, 0f, 0f, 0f);
        var rows = MenuUi.Node(content, "Rows", 0f, (ViewHeight - StorageRow.Height) / 2f, 0f, 0f);
        scroll.Content = content;

        var storage = panel.AddComponent<CritterSorageMenu>();
        storage.critters = [.. critters];
        storage.critterSpaceMemu = StorageRow.Template;
        storage.viewportContentObject = rows;
        // Must be the same step as in listHeight, or the scroll limit no longer matches the rows.
        storage.rowSpacing = RowStep;
        return storage;
    }
}
