/*
 * Maps clip ids to the functions that synthesise them, and renders them on request at one shared
 * sample rate. Callers can list or test ids before calling Render.
 */
namespace CritterPop.Assets.Sound;

/// <summary>The game's music and sound effects, synthesised in code (44.1 kHz mono, 16-bit).</summary>
public static class SoundArt
{
    public const int SampleRate = 44100;

    /// <summary>The length of one pass of the theme loop, in seconds.</summary>
    public const double ThemeSeconds = ThemeMusic.Seconds;

    /// <summary>
    /// Holds functions, not audio, so start-up renders nothing. Ordinal comparison makes ids
    /// case-sensitive: "SFX/hit" is unknown.
    /// </summary>
    private static readonly Dictionary<string, Func<int, SoundClip>> Clips = new(StringComparer.Ordinal)
    {
        ["music/theme"] = ThemeMusic.Render,
        ["sfx/hit"] = EffectSounds.Hit,
        ["sfx/miss"] = EffectSounds.Miss,
        ["sfx/coin"] = EffectSounds.Coin,
        ["sfx/star"] = EffectSounds.Star,
        ["sfx/button"] = EffectSounds.Button,
        ["sfx/purchase"] = EffectSounds.Purchase,
        ["sfx/rise"] = EffectSounds.Rise,
        ["sfx/win"] = EffectSounds.Win,
        ["sfx/lose"] = EffectSounds.Lose,
    };

    public static IEnumerable<string> ClipIds => Clips.Keys;

    public static bool HasClip(string clipId) => Clips.ContainsKey(clipId);

    /// <summary>
    /// Runs the synthesis again on each call, so keep the result if it is needed repeatedly. An
    /// unknown id throws, listing the known ones.
    /// </summary>
    public static SoundClip Render(string clipId) =>
        Clips.TryGetValue(clipId, out var render)
            ? render(SampleRate)
            : throw new ArgumentException("No sound for clip id \"" + clipId + "\"; known clips: " + string.Join(", ", Clips.Keys) + ".", nameof(clipId));
}
