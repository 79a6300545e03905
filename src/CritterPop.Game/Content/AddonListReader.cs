/*
 * Turns the text of the addon list into AddonListdata objects, one per entry and in file order,
 * which ContentSet.Parse keeps as the shop's addons. Read wraps each JSON element in a
 * ContentEntry, takes its fields one at a time and throws a ContentException at the first bad
 * value, so a caller gets the whole list or nothing. An entry's unknown-field check must come
 * after its last field read, because ContentEntry accepts only names that have been asked for.
 */
using System.Globalization;
using CritterPop.Game.Art;

namespace CritterPop.Game.Content;

/// <summary>Reads and checks the shop's addon list: each addon names an enclosure kind, a slot of it, its prices and how far its shop card raises its picture.</summary>
public static class AddonListReader
{
    public const string FileName = "addons.json";

    // Half the picture: any more and it would leave its circle.
    private const float MaxPictureLift = 0.5f;

    public static List<AddonListdata> Read(string json)
    {
        var addons = new List<AddonListdata>();
        var elements = ContentFile.Entries(FileName, json, "addons");
        for (var position = 1; position <= elements.Count; position++)
        {
            var entry = new ContentEntry(FileName, "addon entry " + position.ToString(CultureInfo.InvariantCulture), elements[position - 1]);
            var name = entry.RequireString("itemName");
            // Faults from here on carry the name as well as the position, such as addon entry 3
            // ("Pond").
            entry.Entry += " (\"" + name + "\")";

            var kind = entry.RequireString("enclosureKind");
            if (!EnclosureKinds.All.Contains(kind))
            {
                throw entry.Fault("enclosureKind", "\"" + kind + "\" is not an enclosure kind; the kinds are " + string.Join(", ", EnclosureKinds.All));
            }

            var slot = entry.RequireInt("addonSlotNumber");
            // Slots count from 0, so AddonSlots itself is already out of range.
            if (slot < 0 || slot >= GameSprites.AddonSlots)
            {
                throw entry.Fault("addonSlotNumber", slot.ToString(CultureInfo.InvariantCulture) + " is not an addon slot (0 to " + (GameSprites.AddonSlots - 1).ToString(CultureInfo.InvariantCulture) + ")");
            }

            var coins = Price(entry, "addonPriceInCoins");
            var gems = Price(entry, "addonPriceInGems");
            var lift = entry.OptionalFloat("pictureLift", 0f);
            // Both ends pass, 0 and 0.5; an absent field reads as 0.
            if (lift is < 0f or > MaxPictureLift)
            {
                throw entry.Fault("pictureLift", lift.ToString(CultureInfo.InvariantCulture) + " is outside 0 to " + MaxPictureLift.ToString(CultureInfo.InvariantCulture) + " of the picture's height");
            }

            entry.RejectUnknownFields();
            addons.Add(new AddonListdata
            {
                itemName = name,
                enclosureKind = kind,
                addonSlotNumber = slot,
                addonPriceInCoins = coins,
                addonPriceInGems = gems,
                EnclouserTemplate = EnclosureTemplates.For(kind),
                picture = GameSprites.EnclosureAddon(kind, slot),
                pictureLift = lift,
            });
        }

        return addons;
    }

    /// <summary>
    /// The field must be present, but 0 passes, so an addon can cost coins only or gems only.
    /// </summary>
    private static int Price(ContentEntry entry, string field)
    {
        var price = entry.RequireInt(field);
        return price >= 0 ? price : throw entry.Fault(field, "must not be negative");
    }
}
