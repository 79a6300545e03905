/*
 * Turns the JSON embedded in the assembly into PlayerProfile records, parsed on first use of All
 * or Named and shared from then on. Read takes the JSON text and goes through its profiles in
 * order, while small helpers fetch one field each and throw a fault naming it when the value is
 * out of range. The first bad value ends the read, so a caller gets a complete list or an
 * exception.
 */
using System.Reflection;
using CritterPop.Game.Content;

namespace CritterPop.Balance;

/// <summary>Reads the modelled players from players.json, checking every number it reads.</summary>
public static class PlayerProfiles
{
    public const string FileName = "players.json";

    /// <summary>
    /// A failed read is kept too: later uses throw the same exception instead of reading again.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<PlayerProfile>> Shipped = new(() => Read(ShippedJson()));

    /// <summary>The profiles shipped with the tool: new, casual and expert.</summary>
    public static IReadOnlyList<PlayerProfile> All => Shipped.Value;

    public static PlayerProfile Named(string name) => All.FirstOrDefault(p => p.Name == name)
        ?? throw new ArgumentException("There is no player profile \"" + name + "\"; they are " + string.Join(", ", All.Select(p => p.Name)) + ".", nameof(name));

    public static IReadOnlyList<PlayerProfile> Read(string json)
    {
        var profiles = new List<PlayerProfile>();
        var elements = ContentFile.Entries(FileName, json, "profiles");
        for (var i = 0; i < elements.Count; i++)
        {
            var entry = new ContentEntry(FileName, "profile " + (i + 1), elements[i]);
            var name = entry.RequireString("name");
            // Later faults then name the player as well, as in: profile 2 ("casual").
            entry.Entry += " (\"" + name + "\")";
            // Names must be unique, since Named returns the first match and the curve rules pick
            // rows by name.
            if (profiles.Any(p => p.Name == name))
            {
                throw entry.Fault("name", "\"" + name + "\" is already the name of an earlier profile");
            }

            profiles.Add(new PlayerProfile
            {
                Name = name,
                Reaction = Times(entry, "reaction"),
                WrongTapChance = Chance(entry, "wrongTapChance"),
                LapseChance = Chance(entry, "lapseChance"),
                HolesWatched = Positive(entry, "holesWatched"),
                FixationSeconds = Seconds(entry, "fixationSeconds"),
                TargetNotice = Times(entry, "targetNotice"),
                ChecksTargetAfterTaps = entry.OptionalBool("checksTargetAfterTaps") ?? throw entry.Fault("checksTargetAfterTaps", "is missing"),
                ToolAtDangers = Positive(entry, "toolAtDangers"),
                ToolReaction = Times(entry, "toolReaction"),
                TapGapSeconds = Seconds(entry, "tapGapSeconds"),
                PatienceSeconds = Seconds(entry, "patienceSeconds"),
            });
            entry.RejectUnknownFields();
        }

        return profiles.Count > 0 ? profiles : throw new ContentException(FileName, "has no profiles");
    }

    /// <summary>
    /// The prefix "reaction" reads reactionMu, reactionSigma and reactionTau. A zero Sigma or Tau
    /// is allowed and takes the normal spread or the tail out of the draw.
    /// </summary>
    private static ExGaussian Times(ContentEntry entry, string prefix) =>
        new(Seconds(entry, prefix + "Mu"), NotNegative(entry, prefix + "Sigma"), NotNegative(entry, prefix + "Tau"));

    private static double Chance(ContentEntry entry, string field)
    {
        var value = entry.RequireFloat(field);
        // Both ends count: 0 never happens, 1 happens at every draw.
        return value is >= 0f and <= 1f ? value : throw entry.Fault(field, "a chance lies from 0 to 1");
    }

    private static double Seconds(ContentEntry entry, string field)
    {
        var value = entry.RequireFloat(field);
        return value > 0f ? value : throw entry.Fault(field, "a time must be above 0 seconds");
    }

    private static double NotNegative(ContentEntry entry, string field)
    {
        var value = entry.RequireFloat(field);
        return value >= 0f ? value : throw entry.Fault(field, "a spread cannot be negative");
    }

    /// <summary>
    /// With 0 holes watched, the player would never notice a critter.
    /// </summary>
    private static int Positive(ContentEntry entry, string field)
    {
        var value = entry.RequireInt(field);
        return value >= 1 ? value : throw entry.Fault(field, "must be 1 or more");
    }

    private static string ShippedJson()
    {
        // The stream is null unless the file is embedded under exactly this name.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("CritterPop.Balance." + FileName)
            ?? throw new ContentException(FileName, "is missing from the tool");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
