/*
 * Feeds the loader valid but extreme JSON and files that cannot be used at all, each built from a
 * named entry in one of two tables. A loadable file must give its coins without an error. An
 * unusable one must be kept aside while the backup or a fresh save takes over. Both theories end
 * in the same round trip, which saves, loads and saves again and expects identical bytes. A new
 * table entry becomes a test case by itself.
 */
using System.Text;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Save;

/// <summary>
/// Files built to break the loader. Whatever the file, nothing escapes the load; a file that cannot
/// be used is kept aside byte for byte and the backup is loaded when there is one; and whatever
/// loads is saved within the size the reader accepts and loads again the same.
/// </summary>
public sealed class HostileSaveFileTests : IDisposable
{
    /// <summary>
    /// The one good member in each loadable file. Finding 1234 after the load shows that the
    /// trouble around it did not cost the player the rest, even where a second "coins" of the wrong
    /// kind follows.
    /// </summary>
    private const string Coins = "\"coins\": 1234";

    /// <summary>
    /// Holds the escape sequence as plain ASCII text, so the file is valid UTF-8 and the lone
    /// surrogate only appears when the string is unescaped. The same surrogate as raw bytes is in
    /// the table of unusable files.
    /// </summary>
    private static readonly string LoneSurrogate = "\"\\ud800\"";

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // Built when a test runs, not when tests are listed: some of these are megabytes.
    private static readonly Dictionary<string, Func<byte[]>> Loadable = new()
    {
        ["lone surrogate in a critter name"] = () => Json(Coins + ", \"critterData\": [ { \"critterName\": " + LoneSurrogate + ", \"critterCount\": 3 } ]"),
        ["lone surrogate in lastFed"] = () => Json(Coins + ", \"critterData\": [ { \"critterName\": \"Bee\", \"lastFed\": \"12\\udfff\" } ]"),
        ["lone surrogate in an arcade key"] = () => Json(Coins + ", \"arcadeData\": [ { \"arcadeName\": " + LoneSurrogate + ", \"stars\": 2 } ]"),
        ["lone surrogate in an unknown member's name"] = () => Json("\"\\udc00x\": 1, " + Coins),
        ["lone surrogate in a critter member's name"] = () => Json(Coins + ", \"critterData\": [ { \"\\ud800\": 1, \"critterName\": \"Bee\" } ]"),
        ["lone surrogate in an unknown member's value"] = () => Json(Coins + ", \"note\": " + LoneSurrogate),
        ["60 000 empty critter records"] = () => Json(Coins + ", \"critterData\": [" + string.Join(",", Enumerable.Repeat("{}", 60_000)) + "]"),
        ["60 000 arcade records"] = () => Json(Coins + ", \"arcadeData\": [" + string.Join(",", Enumerable.Repeat("{\"stars\":1}", 60_000)) + "]"),
        ["a million level flags"] = () => Json(Coins + ", \"levelUnlockedSaved\": [" + string.Join(",", Enumerable.Repeat("true", 1_000_000)) + "]"),
        ["100 000 addon flags"] = () => Json(Coins + ", \"critterData\": [ { \"addons\": [" + string.Join(",", Enumerable.Repeat("true", 100_000)) + "] } ]"),
        ["a name of 4 MB of characters the writer escapes"] = () => Json(Coins + ", \"critterData\": [ { \"critterName\": \"" + new string('<', 4_000_000) + "\" } ]"),
        ["an unknown member nested as deep as the reader follows"] = () => Json(Coins + ", \"deep\": " + new string('[', SaveLimits.MaxDepth - 1) + new string(']', SaveLimits.MaxDepth - 1)),
        ["a critter record nested 100 deep"] = () => Json(Coins + ", \"critterData\": [ " + new string('[', 100) + new string(']', 100) + " ]"),
        ["integers at the limits"] = () => Json(Coins + ", \"Gems\": 2147483647, \"critterFood\": -2147483648"),
        ["integers past the limits"] = () => Json(Coins + ", \"Gems\": 2147483648, \"critterFood\": -2147483649, \"Fan\": 1e400"),
        ["a number of 100 000 digits"] = () => Json(Coins + ", \"Duster\": " + new string('9', 100_000)),
        ["floats past the 32-bit range"] = () => Json(Coins + ", \"critterData\": [ { \"stars\": 3.5e38 } ], \"arcadeData\": [ { \"arcadeMaxScoreCount\": -1e39, \"stars\": 1e-50 } ]"),
        ["every member twice"] = () => Json(Coins + ", \"coins\": \"x\", \"critterData\": [], \"critterData\": [ {} ]"),
    };

    /// <summary>
    /// The slices rely on Json ending in a space and a brace: cutting 3 bytes also removes the last
    /// character of the members, and cutting 1 reopens the object to append raw bytes. The depth
    /// entry uses MaxDepth arrays inside the root object, one level too many, while its loadable
    /// counterpart uses MaxDepth - 1 and just fits.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Unusable = new()
    {
        ["cut off mid-file"] = () => Json(Coins + ", \"critterData\": [ { \"critterName\": \"Be")[..^3],
        ["members of the wrong kind, then cut off"] = () => Json("\"coins\": \"x\", \"critterData\": [ 5, { \"stars\": [] } ], \"Gems\": 1")[..^3],
        ["a second value after the object"] = () => [.. Json(Coins), .. "\n{}"u8],
        ["a lone surrogate as raw bytes"] = () => [.. Json(Coins + ", \"x\": \"")[..^1], 0xED, 0xA0, 0x80, (byte)'"', (byte)'}'],
        ["NUL bytes"] = () => new byte[4096],
        ["only a byte-order mark"] = () => [0xEF, 0xBB, 0xBF],
        ["a bare number"] = () => Encoding.UTF8.GetBytes("1234"),
        ["nesting deeper than the reader follows"] = () => Json(Coins + ", \"deep\": " + new string('[', SaveLimits.MaxDepth) + new string(']', SaveLimits.MaxDepth)),
        ["a million unclosed brackets"] = () => Json(Coins + ", \"deep\": " + new string('[', 1_000_000)),
        ["over the size limit"] = () => Json(Coins + ", \"pad\": \"" + new string('x', (int)SaveGameManager.MaxFileBytes) + "\""),
    };

    /// <summary>
    /// Hands out only the names; the test looks up the builder by name.
    /// </summary>
    public static TheoryData<string> LoadableFiles => [.. Loadable.Keys];

    /// <summary>
    /// Pairs each name with both values of withBackup, so the 10 entries give 20 cases.
    /// </summary>
    public static TheoryData<string, bool> UnusableFiles
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var name in Unusable.Keys)
            {
                data.Add(name, false);
                data.Add(name, true);
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LoadableFiles))]
    public void A_file_that_is_valid_JSON_loads_what_it_can_and_saves_within_the_limit(string kind)
    {
        // The file is written straight to the save path, without any earlier save, so there is no
        // backup that could supply the coins.
        _folder.WriteSaveFile(Loadable[kind]());

        var loaded = _folder.Load(out var didDataLoad);

        Assert.True(didDataLoad, kind);
        Assert.Equal(1234, loaded.coins);
        // Warnings are not checked for this first load. Only the round trip below, which clears
        // the capture first, demands that there are none.
        Assert.Empty(_folder.Errors);
        SavesWithinTheLimitAndLoadsTheSame();
    }

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_file_that_cannot_be_used_is_kept_byte_for_byte_and_the_backup_is_loaded_when_there_is_one(string kind, bool withBackup)
    {
        // Built once and kept, as the same bytes are compared with the file set aside later on.
        var content = Unusable[kind]();
        if (withBackup)
        {
            SaveGameManager.CurrentSavaData = new SaveData { coins = 77, critterData = [], arcadeData = [], levelUnlockedSaved = [] };
            SaveGameManager.saveGame();
            // The second save is what creates the backup, since the first has no earlier file to
            // keep. Both hold 77 coins, and the main file is then overwritten with the unusable
            // content.
            SaveGameManager.saveGame();
        }

        _folder.WriteSaveFile(content);

        var loaded = _folder.Load(out var didDataLoad);

        Assert.Equal(withBackup, didDataLoad);
        // 77 can only come from the backup and 0 from a fresh save. Any other number would mean
        // that part of the unusable file had been taken over.
        Assert.Equal(withBackup ? 77 : 0, loaded.coins);
        var aside = Assert.Single(Directory.GetFiles(_folder.SaveDir, "savedata.ysd.damaged-*"));
        Assert.Equal(content, File.ReadAllBytes(aside));
        var error = Assert.Single(_folder.Errors);
        Assert.Contains(withBackup ? "goes on from the backup savedata.ysd.bak" : "goes on from a fresh save", error);
        // Falling back because of damage is an error only; the warning belongs to a save file that
        // is missing.
        Assert.Empty(_folder.Warnings);

        SavesWithinTheLimitAndLoadsTheSame();
        // Checked again because the round trip has saved twice and loaded once since, and none of
        // that may touch the file kept aside.
        Assert.Equal(content, File.ReadAllBytes(aside));
    }

    /// <summary>What loaded is saved within the size limit, loads again without a complaint and saves to the very same bytes.</summary>
    private void SavesWithinTheLimitAndLoadsTheSame()
    {
        // Drops what the first load logged, so the empty checks at the end speak only for the
        // saves and the reload.
        _folder.Capture.Clear();
        SaveGameManager.saveGame();
        var saved = File.ReadAllBytes(_folder.SaveFile);
        // The input may be larger once written again, for example when characters are escaped, so
        // the limit is checked on the output. A file above it would be refused by the next load.
        Assert.InRange(saved.Length, 1, SaveGameManager.MaxFileBytes);

        _folder.Load(out var reloaded);
        Assert.True(reloaded);
        SaveGameManager.saveGame();
        // Comparing bytes covers each saved member at once. The first save may already differ from
        // the hostile input, but from then on loading and saving must change nothing.
        Assert.Equal(saved, File.ReadAllBytes(_folder.SaveFile));
        Assert.Empty(_folder.Warnings);
        Assert.Empty(_folder.Errors);
    }

    /// <summary>
    /// Takes the members as raw JSON text and does not check them, so callers can pass broken
    /// content on purpose.
    /// </summary>
    private static byte[] Json(string members) => Encoding.UTF8.GetBytes("{ " + members + " }");
}
