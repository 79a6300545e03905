using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Game.Dangers.Tools;

/// <summary>
/// The authored description of one danger-removing tool: the playfield dangers it removes and the
/// name of the save's counter that holds how many uses of it the player owns. The clear-all tool
/// removes every danger and uses its list not at all.
/// </summary>
public sealed class ButtonDangerRemoveSO
{
    /// <summary>The asset's name, as the warnings name it.</summary>
    public string name = string.Empty;

    /// <summary>The playfield danger templates this tool removes.</summary>
    public List<ObjectTemplate> list = [];

    /// <summary>The integer field of the save that counts this tool's uses.</summary>
    public string NameOfIntForAmountSave = string.Empty;

    /// <summary>The name of the label that shows the uses owned, such as "Duster(Text)".</summary>
    public string CountLabelName => NameOfIntForAmountSave + "(Text)";

    /// <summary>The tool's name as the player sees it beside its picture.</summary>
    public string title = string.Empty;

    /// <summary>The tool's picture on its buttons.</summary>
    public Sprite? icon;

    /// <summary>True for the tool that clears the whole playfield at once.</summary>
    public bool clearsAll;
}
