/*
 * Turns the JSON list into AddonListdata objects in file order, filling in the enclosure template
 * and picture that belong to each kind and slot. ContentEntry does the field reads and remembers
 * which names were asked for, while Read adds the checks on kind, slot and price. The first bad
 * entry throws, so a caller gets the whole list or none of it.
 */
using System.Globalization;
using CritterPop.Game.Art;

namespace CritterPop.Game.Content;

/// <summary>Reads and checks the shop's addon list: each addon names an enclosure kind, a slot of it and its prices.</summary>
public static class AddonListReader
{
    public const string FileName = "addons.json";

    public static List<AddonListdata> Read(string json)
    {
        var addons = new List<AddonListdata>();
        var elements = ContentFile.Entries(FileName, json, "addons");
        // Counts from 1 because the position appears in messages; the element index is one less.
        for (var position = 1; position <= elements.Count; position++)
        {
            var entry = new ContentEntry(FileName, "addon entry " + position.ToString(CultureInfo.InvariantCulture), elements[position - 1]);
            var name = entry.RequireString("itemName");
            // From here on, faults name the addon as well as its position.
            entry.Entry += " (\"" + name + "\")";

            var kind = entry.RequireString("enclosureKind");
            if (!EnclosureKinds.All.Contains(kind))
            {
                throw entry.Fault("enclosureKind", "\"" + kind + "\" is not an enclosure kind; the kinds are " + string.Join(", ", EnclosureKinds.All));
            }

            var slot = entry.RequireInt("addonSlotNumber");
            if (slot < 0 || slot >= GameSprites.AddonSlots)
            {
                throw entry.Fault("addonSlotNumber", slot.ToString(CultureInfo.InvariantCulture) + " is not an addon slot (0 to " + (GameSprites.AddonSlots - 1).ToString(CultureInfo.InvariantCulture) + ")");
            }

            var coins = Price(entry, "addonPriceInCoins");
            var gems = Price(entry, "addonPriceInGems");
            // Must follow every field read above, since a field not yet asked for is rejected as
            // unknown.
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
            });
        }

        return addons;
    }

    /// <summary>
    /// Zero is accepted, so an addon can cost only coins or only gems, but both fields must be
    /// present.
    /// </summary>
    private static int Price(ContentEntry entry, string field)
    {
        var price = entry.RequireInt(field);
        return price >= 0 ? price : throw entry.Fault(field, "must not be negative");
    }
}
