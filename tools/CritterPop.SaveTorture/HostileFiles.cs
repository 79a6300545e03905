/*
 * Makes damaged variants of one good save for the loader to cope with. Next copies the good bytes,
 * applies one to three random mutations to the copy and describes them in words. Mutate picks
 * between blunt damage to bytes and ReplaceValue, which swaps the value of a member for one from
 * HostileValue. All choices come from one seeded generator, so a file depends on the seed and on
 * how many were made before it. Adding, removing or reordering a draw changes the files that a
 * known seed gives.
 */
using System.Text;

namespace CritterPop.SaveTorture;

/// <summary>
/// Hostile save files made from a good one: bytes flipped, cut, dropped, repeated or spliced in,
/// and member values replaced by what breaks readers (halves of surrogate pairs, numbers past
/// every limit, deep nesting, huge lists and strings). One seed always makes the same files.
/// </summary>
internal sealed class HostileFiles(byte[] good, int seed)
{
    /// <summary>
    /// Text spliced in at any position, in the middle of a name or number too. The doubled
    /// backslashes leave a JSON escape in the file, not the character itself.
    /// </summary>
    private static readonly string[] Fragments =
    [
        "\"\\ud800\"", "\"\\udfff\"", "\"a\\ud83d\"", "\\u0000", "\"\\u0000\"", "9999999999999999999999", "-1e400", "1e-400", "3.5e38",
        "2147483648", "-2147483649", "NaN", "Infinity", "[[[[", "]]]", "{\"a\":", "\"", "\\", "null", "true", ",", "{}", "[]",
        "\"critterData\": 5,", "\"coins\": \"x\",", "\"coins\": 1, \"coins\": 2,",
    ];

    private static readonly byte[] TellingBytes = [.. "\"\\{}[],:0 "u8, 0x00, 0xFF];

    /// <summary>
    /// Kept as bytes and inserted as they are, without passing through a text encoder.
    /// </summary>
    private static readonly byte[][] RawBytes = [[0xEF, 0xBB, 0xBF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xFF], [0x00]];

    private readonly Random _random = new(seed);

    /// <summary>The next file and a short account of what was done to it.</summary>
    public (byte[] Bytes, string Made) Next()
    {
        // Works on a copy, so damage doesn't add up from one file to the next.
        var bytes = good.ToList();
        var made = new List<string>();
        // The upper bound is exclusive: 1, 2 or 3 steps, each working on what the one before left.
        var steps = _random.Next(1, 4);
        for (var step = 0; step < steps; step++)
        {
            made.Add(Mutate(bytes));
        }

        return ([.. bytes], string.Join(", ", made));
    }

    private string Mutate(List<byte> bytes)
    {
        // An earlier step may have emptied the list; position 0 is then still valid for inserting
        // and for removing nothing.
        var at = bytes.Count == 0 ? 0 : _random.Next(bytes.Count);
        // The first two cases need a byte to change. On an empty list they fall to the default,
        // which also takes the draws 7 and 8.
        switch (_random.Next(9))
        {
            case 0 when bytes.Count > 0:
                // Flips a single bit, so the byte is sure to change.
                bytes[at] ^= (byte)(1 << _random.Next(8));
                return "bit flipped at " + at;
            case 1 when bytes.Count > 0:
                bytes[at] = TellingBytes[_random.Next(TellingBytes.Length)];
                return "byte set at " + at;
            case 2:
                bytes.RemoveRange(at, bytes.Count - at);
                return "cut at " + at;
            case 3:
                // Limited to what is left after the position, since RemoveRange throws when it
                // runs past the end.
                var dropped = Math.Min(_random.Next(1, 200), bytes.Count - at);
                bytes.RemoveRange(at, dropped);
                return dropped + " bytes dropped at " + at;
            case 4:
                // GetRange gives a copy, which goes in right before the stretch itself: "abcd"
                // with two bytes from position 1 becomes "abcbcd".
                var repeated = bytes.GetRange(at, Math.Min(_random.Next(1, 2000), bytes.Count - at));
                bytes.InsertRange(at, repeated);
                return repeated.Count + " bytes repeated at " + at;
            case 5:
                var raw = RawBytes[_random.Next(RawBytes.Length)];
                bytes.InsertRange(at, raw);
                return "raw bytes " + Convert.ToHexString(raw) + " at " + at;
            case 6:
                var fragment = Fragments[_random.Next(Fragments.Length)];
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(fragment));
                return "'" + fragment + "' spliced in at " + at;
            default:
                return ReplaceValue(bytes);
        }
    }

    /// <summary>Replaces the value after a random member name by a hostile one; the file stays valid JSON when it was.</summary>
    private string ReplaceValue(List<byte> bytes)
    {
        var colons = Enumerable.Range(0, bytes.Count).Where(i => bytes[i] == (byte)':').ToList();
        // Happens when an earlier step cut the file before its first colon; the bytes then stay as
        // they are.
        if (colons.Count == 0)
        {
            return "no member to replace";
        }

        var start = colons[_random.Next(colons.Count)] + 1;
        var end = start;
        var depth = 0;
        // Walks to the comma or closing bracket that ends the value at depth 0. For [1,2],"b" the
        // inner comma is passed at depth 1, the bracket brings the depth back to 0, and the next
        // comma stops the walk. At least one byte is taken if any is left.
        while (end < bytes.Count && !(depth == 0 && bytes[end] is (byte)',' or (byte)'}' or (byte)']' && end > start))
        {
            depth += bytes[end] switch { (byte)'[' or (byte)'{' => 1, (byte)']' or (byte)'}' => -1, _ => 0 };
            end++;
        }

        var (value, name) = HostileValue();
        bytes.RemoveRange(start, end - start);
        bytes.InsertRange(start, Encoding.UTF8.GetBytes(" " + value));
        return "value at " + start + " replaced by " + name;
    }

    private (string Value, string Name) HostileValue()
    {
        // Draws the exponent evenly, so small and huge sizes are equally likely: 0.4 gives 10^2.2,
        // about 158, and the top is about 316,000.
        var size = (int)Math.Pow(10, _random.NextDouble() * 5.5);
        // Only the drawn arm builds its string. Nesting is capped at 3000 levels, whatever the
        // size.
        return _random.Next(10) switch
        {
            0 => ("\"\\ud800\"", "a lone surrogate"),
            1 => ("\"" + new string('<', size) + "\"", "a string of " + size + " '<'"),
            2 => ("\"" + string.Concat(Enumerable.Repeat("\u00e9\U0001F600", size / 2 + 1)) + "\"", "a string of " + size + " non-ASCII"),
            3 => ("[" + string.Join(",", Enumerable.Repeat("{}", size)) + "]", size + " empty objects"),
            4 => ("[" + string.Join(",", Enumerable.Repeat("true", size)) + "]", size + " flags"),
            5 => (new string('[', Math.Min(size, 3000)) + new string(']', Math.Min(size, 3000)), "nesting " + Math.Min(size, 3000) + " deep"),
            6 => (new string('9', size), "a number of " + size + " digits"),
            7 => (_random.Next(2) == 0 ? "2147483648" : "-2147483649", "an integer past the limit"),
            8 => ("{\"critterName\": \"\\udc00\", \"stars\": 1e39, \"addons\": [1, null, \"x\"]}", "an object of bad members"),
            _ => ("null", "null"),
        };
    }
}
