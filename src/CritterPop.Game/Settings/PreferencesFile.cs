/*
 * Turns a Preferences record into a small JSON file and back, so that the choices outlive the
 * program. Load checks the file's size and shape, then lets Read pick out the members one at a
 * time through Flag and Integer, each of which answers null for a value it refuses. Save runs the
 * other way: Write builds the whole text in memory, and the result replaces the old file in one
 * move. The class holds no state, so callers pass the data folder each time. Read and Write share
 * their member names only as literals, so a name must change in both.
 */
using System.Text;
using System.Text.Json;
using CritterPop.Engine.Core;
using SaveLoadSystem;

namespace CritterPop.Game.Settings;

/// <summary>
/// Reads and writes the preferences file ("preferences.json" beside the save file). A missing file
/// gives the defaults; a damaged one gives the defaults with a warning and is written over at the
/// next save; a member that is out of range or of the wrong kind keeps its default. A window smaller
/// than the game's minimum is read, and written, at that minimum.
/// </summary>
public static class PreferencesFile
{
    public const string Filename = "preferences.json";
    /// <summary>
    /// Limits what Load takes into memory: a file of exactly 65536 bytes is still read, one byte
    /// more counts as damaged.
    /// </summary>
    private const long MaxFileBytes = 64 * 1024;
    private const int MaxWindowSide = 16384;

    /// <summary>
    /// The first two parts are joined as plain text, so no separator is put between them;
    /// Path.Combine adds one only before the file name.
    /// </summary>
    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory + SaveGameManager.SaveDirectory, Filename);

    public static Preferences Load(string dataDirectory)
    {
        var path = PathIn(dataDirectory);
        if (!File.Exists(path))
        {
            return new Preferences();
        }

        try
        {
            // Tested before the bytes are read, so an oversized file is never loaded. The
            // exception thrown here goes to this method's own catch, which turns it into a warning
            // and the defaults.
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                throw new InvalidDataException("it is far too big");
            }

            // The document can be disposed on return because Read copies plain numbers and
            // booleans out of it and keeps no JsonElement.
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("it holds no object");
            }

            return Read(document.RootElement);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            Log.Warning("The preferences file " + path + " cannot be read (" + ex.Message + "); the defaults are used and the file is written again");
            return new Preferences();
        }
    }

    public static void Save(string dataDirectory, Preferences preferences)
    {
        var path = PathIn(dataDirectory);
        var temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // Written under a temporary name first: if the write fails halfway, the previous
            // preferences file is still whole.
            File.WriteAllBytes(temporary, Write(preferences with { Window = preferences.Window?.AtLeastMinimum() }));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The preferences could not be written to " + path + ": " + ex.Message);
        }
    }

    /// <summary>
    /// Starts from the defaults and replaces only members that pass their check, so one bad member
    /// does not cost the player the others.
    /// </summary>
    private static Preferences Read(JsonElement root)
    {
        var preferences = new Preferences();
        if (Integer(root, "musicVolume", 0, Preferences.MaxVolume) is { } music)
        {
            preferences = preferences with { MusicVolume = music };
        }

        if (Integer(root, "effectsVolume", 0, Preferences.MaxVolume) is { } effects)
        {
            preferences = preferences with { EffectsVolume = effects };
        }

        if (Flag(root, "effectsOn") is { } effectsOn)
        {
            preferences = preferences with { EffectsOn = effectsOn };
        }

        if (Flag(root, "fullscreen") is { } fullscreen)
        {
            preferences = preferences with { Fullscreen = fullscreen };
        }

        if (Flag(root, "howToPlaySeen") is { } howTo)
        {
            preferences = preferences with { HowToPlaySeen = howTo };
        }

        if (Flag(root, "zooTipSeen") is { } zooTip)
        {
            preferences = preferences with { ZooTipSeen = zooTip };
        }

        // The window is taken whole or not at all: one missing or refused number leaves Window
        // null. Negative x and y are allowed, since a desktop can extend left of or above the main
        // screen.
        if (root.TryGetProperty("window", out var window) && window.ValueKind == JsonValueKind.Object
            && Integer(window, "x", -MaxWindowSide, MaxWindowSide) is { } x && Integer(window, "y", -MaxWindowSide, MaxWindowSide) is { } y
            && Integer(window, "width", 1, MaxWindowSide) is { } width && Integer(window, "height", 1, MaxWindowSide) is { } height)
        {
            // A small size is raised, not refused: 200 x 600 is logged and becomes 270 x 600.
            var place = new WindowPlace(x, y, width, height);
            if (!place.IsAtLeastMinimum)
            {
                Log.Info("The window kept in the preferences (" + width + " x " + height + ") is smaller than the game's smallest; it opens at least " + WindowPlace.MinWidth + " x " + WindowPlace.MinHeight);
            }

            preferences = preferences with { Window = place.AtLeastMinimum() };
        }

        return preferences;
    }

    private static bool? Flag(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : null;

    /// <summary>
    /// Out-of-range numbers are dropped, not clamped: a musicVolume of 150 gives null, so Read
    /// keeps 80. Fractions such as 80.5 and numbers too large for an int fail TryGetInt32 and end
    /// the same way.
    /// </summary>
    private static int? Integer(JsonElement parent, string name, int min, int max) =>
        parent.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) && number >= min && number <= max
            ? number
            : null;

    private static byte[] Write(Preferences preferences)
    {
        using var buffer = new MemoryStream();
        // The inner block must end before the buffer is used further, because disposing the writer
        // flushes its pending text into the stream.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("musicVolume", preferences.MusicVolume);
            json.WriteNumber("effectsVolume", preferences.EffectsVolume);
            json.WriteBoolean("effectsOn", preferences.EffectsOn);
            json.WriteBoolean("fullscreen", preferences.Fullscreen);
            json.WriteBoolean("howToPlaySeen", preferences.HowToPlaySeen);
            json.WriteBoolean("zooTipSeen", preferences.ZooTipSeen);
            // With no window the member is left out, which Read takes as none.
            if (preferences.Window is { } window)
            {
                json.WriteStartObject("window");
                json.WriteNumber("x", window.X);
                json.WriteNumber("y", window.Y);
                json.WriteNumber("width", window.Width);
                json.WriteNumber("height", window.Height);
                json.WriteEndObject();
            }

            json.WriteEndObject();
        }

        buffer.Write(Encoding.UTF8.GetBytes(Environment.NewLine));
        return buffer.ToArray();
    }
}
