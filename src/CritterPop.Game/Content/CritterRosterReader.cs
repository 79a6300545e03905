/*
 * Turns the roster text into checked CritterEntry records, kept in file order because a critter's
 * index in the roster identifies its kind elsewhere. Read takes each JSON element through a
 * ContentEntry, and the first bad field ends the whole read with a ContentException.
 * ContentSet.Parse runs this before the other readers, since the level reader is built from the
 * templates made out of these records.
 */
using System.Globalization;
using CritterPop.Game.Art;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game.Content;

/// <summary>Reads and checks the critter roster file.</summary>
public static class CritterRosterReader
{
    public const string FileName = "critters.json";

    /// <summary>The highest rise that still keeps the cut bottom edge of the picture inside the hole.</summary>
    private const float MaxRise = HoleLayout.CritterHeight;

    public static List<CritterEntry> Read(string json)
    {
        var entries = new List<CritterEntry>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        var position = 0;
        foreach (var element in ContentFile.Entries(FileName, json, "critters"))
        {
            position++;
            var label = "critter entry " + position.ToString(CultureInfo.InvariantCulture);
            var entry = new ContentEntry(FileName, label, element);
            var name = entry.RequireString("animalName");
            // Until this point a fault can give only the position; afterwards it reads like
            // critter entry 2 ("Fox").
            entry.Entry = label + " (\"" + name + "\")";
            // Add returns false for a name already in the set. The comparison is ordinal, so "Fox"
            // and "fox" count as two names.
            if (!names.Add(name))
            {
                throw entry.Fault("animalName", "\"" + name + "\" is already the name of an earlier critter; names key the saved critter records and must differ");
            }

            var picture = entry.RequireString("sprite");
            if (!GameSprites.CritterKinds.Contains(picture))
            {
                throw entry.Fault("sprite", "\"" + picture + "\" is not a critter picture; the pictures are " + string.Join(", ", GameSprites.CritterKinds));
            }

            var price = entry.RequireInt("price");
            if (price < 0)
            {
                throw entry.Fault("price", "must not be negative");
            }

            var enclosurePrice = entry.RequireInt("enclouserPrice");
            if (enclosurePrice <= 0)
            {
                throw entry.Fault("enclouserPrice", "must be above 0 (upgrade prices derive from it)");
            }

            var enclosure = entry.RequireString("enclosureKind");
            if (!EnclosureKinds.All.Contains(enclosure))
            {
                throw entry.Fault("enclosureKind", "\"" + enclosure + "\" is not an enclosure kind; the kinds are " + string.Join(", ", EnclosureKinds.All));
            }

            var rise = entry.RequireFloat("ylocation");
            // MaxRise itself passes. The value is already narrowed to float, so a tiny positive
            // number such as 1e-50 arrives as 0 and is refused.
            if (rise <= 0f || rise > MaxRise)
            {
                throw entry.Fault("ylocation", Number(rise) + " is outside 0 (not included) to " + Number(MaxRise) + " units");
            }

            var riseTime = entry.RequireFloat("tweenTime");
            if (riseTime <= 0f || riseTime > 5f)
            {
                throw entry.Fault("tweenTime", Number(riseTime) + " s is outside 0 (not included) to 5 s");
            }

            entry.RejectUnknownFields();
            entries.Add(new CritterEntry(name, picture, price, enclosurePrice, enclosure, rise, riseTime));
        }

        // An empty list is valid to ContentFile and skips the loop, so it has to be caught here;
        // with no entry to blame, the fault names only the file.
        if (entries.Count == 0)
        {
            throw new ContentException(FileName, "has no critters");
        }

        return entries;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so 0.5 never prints as 0,5 in a message.
    /// </summary>
    internal static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
