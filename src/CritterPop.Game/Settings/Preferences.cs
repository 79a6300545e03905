using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;

namespace CritterPop.Game.Settings;

/// <summary>
/// How the player likes the program on this computer: where the window was and how big, fullscreen
/// or not, how loud the music and the sound effects are (0 to 100), and which first-run help the
/// player has already seen. Kept in a small file of its own beside the save, so the save file's
/// format stays as it is.
/// </summary>
public sealed record Preferences
{
    public const int MaxVolume = 100;
    public const int DefaultVolume = 80;

    /// <summary>The windowed size and place; none until the player has had a window.</summary>
    public WindowPlace? Window { get; init; }

    public bool Fullscreen { get; init; }

    public int MusicVolume { get; init; } = DefaultVolume;

    public int EffectsVolume { get; init; } = DefaultVolume;

    /// <summary>The how-to before the first level has been shown (played through or skipped).</summary>
    public bool HowToPlaySeen { get; init; }

    /// <summary>The zoo's first-visit tip has been shown and put away.</summary>
    public bool ZooTipSeen { get; init; }

    /// <summary>The sound effects' own switch: off silences them and keeps their volume for when they come back.</summary>
    public bool EffectsOn { get; init; } = true;

    /// <summary>The preferences of the running game; the options panel and the window read and change them.</summary>
    public static Preferences Current
    {
        get => WorldServices.Current.Get<RunningPreferences>().Value;
        set => WorldServices.Current.Get<RunningPreferences>().Value = value;
    }

    /// <summary>Changes the running game's preferences and keeps them in the data folder at once.</summary>
    public static void Keep(Preferences changed)
    {
        Current = changed;
        PreferencesFile.Save(Platform.PersistentDataPath, changed);
    }

    /// <summary>Hands the two volumes to the sound; switched-off effects play at nothing.</summary>
    public void ApplyVolumes(AudioMixer mixer)
    {
        mixer.MusicVolume = MusicVolume / (float)MaxVolume;
        mixer.EffectsVolume = EffectsOn ? EffectsVolume / (float)MaxVolume : 0f;
    }

    /// <summary>One world's preferences, kept with its other services.</summary>
    private sealed class RunningPreferences
    {
        public Preferences Value { get; set; } = new();
    }
}
