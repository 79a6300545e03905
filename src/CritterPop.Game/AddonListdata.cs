using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;

namespace CritterPop.Game;

/// <summary>One enclosure addon on sale in the shop: the slot it fills, its prices and the enclosure it fits.</summary>
public sealed class AddonListdata
{
    /// <summary>The name the shop shows.</summary>
    public string itemName = string.Empty;

    /// <summary>The slot of <c>CritterData.addons</c> (0 to 3) this addon fills.</summary>
    public int addonSlotNumber;

    public int addonPriceInCoins;
    public int addonPriceInGems;

    /// <summary>The enclosure template the addon fits; an enclosure qualifies when its template has this name.</summary>
    public ObjectTemplate? EnclouserTemplate;

    /// <summary>The kind of enclosure the addon fits, which also picks its decoration.</summary>
    public string enclosureKind = string.Empty;

    /// <summary>The decoration the addon adds to the enclosure picture, shown on its shop card.</summary>
    public Sprite? picture;

    /// <summary>
    /// How far the shop card raises the picture, as a share of its height: a decoration stands on the
    /// picture's bottom edge, and one that is low and wide would otherwise sit low in its circle.
    /// </summary>
    public float pictureLift;
}
