using System.Globalization;
using CritterPop.Desktop.Tests.Window;

namespace CritterPop.Desktop.Tests.Sound;

/// <summary>
/// The real program heard through a sound server of the test's own: the title's music, the sound of
/// a tap on a critter, the volumes, and silence where the player asked for it.
/// </summary>
public class SoundWindowTests
{
    // The correct tap's sparkle: a bell note two octaves over middle C's octave (MIDI 96) that nothing
    // else in a level plays, so a hit can be told from a critter rising or a wrong tap.
    private const double HitBell = 2093.0;
    private const double Window = 0.05;
    private const double BellHeard = 0.015;

    // Far below anything the game plays at its lowest volume step: what a silent sink gives.
    private const double Silence = 0.0005;

    [SoundFact]
    public void The_title_music_is_heard_and_the_music_volume_scales_it()
    {
        using var sink = PulseSink.Start();
        var loud = TitleMusic(sink, musicVolume: 80);
        var quiet = TitleMusic(sink, musicVolume: 40);

        Assert.True(loud > 0.02, "the title's music is not heard at volume 80: RMS " + loud.ToString("0.0000", CultureInfo.InvariantCulture));
        var ratio = loud / quiet;
        Assert.True(ratio is > 1.7 and < 2.3, "volume 80 against 40 should sound twice as loud; it is " + ratio.ToString("0.00", CultureInfo.InvariantCulture) + " times (" + loud + " against " + quiet + ")");
    }

    [SoundFact]
    public void A_tap_on_a_critter_is_followed_by_its_sound_and_a_level_without_taps_has_none()
    {
        using var sink = PulseSink.Start();

        // The music off, so only the effects play: the critters rising, and the taps.
        var tapped = Listen(sink, ["--start-level", "1", "--autoplay", "--quit-after", "9"], musicOn: false, musicVolume: 80, effectsVolume: 80);
        var untouched = Listen(sink, ["--start-level", "1", "--quit-after", "9"], musicOn: false, musicVolume: 80, effectsVolume: 80);

        var hits = Onsets(tapped.ToneStrength(HitBell, Window), BellHeard);
        Assert.True(hits.Count >= 2, "the autoplayer's taps on the target were not heard: " + hits.Count + " hit sounds in " + tapped.Seconds.ToString("0.0", CultureInfo.InvariantCulture) + " s");
        Assert.Empty(Onsets(untouched.ToneStrength(HitBell, Window), BellHeard));

        // The level without taps is not silent: the critters rising are heard, so the hits above came from the taps.
        Assert.True(untouched.Loudness(Window).Max() > 0.005, "nothing at all was heard in the level without taps");
    }

    [SoundFact]
    public void Music_off_and_both_volumes_at_zero_give_silence()
    {
        using var sink = PulseSink.Start();
        foreach (var (what, arguments, musicOn, music, effects) in new (string, string[], bool, int, int)[]
        {
            ("the title with the music off", ["--quit-after", "7"], false, 80, 80),
            ("a level played with both volumes at 0", ["--start-level", "1", "--autoplay", "--quit-after", "8"], true, 0, 0),
        })
        {
            var heard = Listen(sink, arguments, musicOn, music, effects);
            Assert.True(heard.Seconds > 4, what + ": the recording is only " + heard.Seconds + " s long");
            var loudest = heard.Loudness(Window).Max();
            Assert.True(loudest < Silence, what + " is not silent: the loudest moment has RMS " + loudest.ToString("0.00000", CultureInfo.InvariantCulture));
        }
    }

    // The title's music, from half a second after it starts to four seconds in, so both runs measure the same bars.
    private static double TitleMusic(PulseSink sink, int musicVolume)
    {
        var heard = Listen(sink, ["--quit-after", "8"], musicOn: true, musicVolume, effectsVolume: 80);
        var start = heard.FirstSoundAbove(0.002, holdSeconds: 1) ?? throw new Xunit.Sdk.XunitException("no music at all at volume " + musicVolume);
        Assert.True(heard.Seconds > start + 4, "the recording ends " + (heard.Seconds - start).ToString("0.0", CultureInfo.InvariantCulture) + " s after the music starts");
        return heard.Loudness(start + 0.5, start + 4);
    }

    // One run of the program on a fresh data folder whose save and preferences hold these settings, recorded whole.
    private static Recording Listen(PulseSink sink, string[] arguments, bool musicOn, int musicVolume, int effectsVolume)
    {
        var folder = Path.Combine(Path.GetTempPath(), "critterpop-sound-run-" + Guid.NewGuid().ToString("N"));
        var saves = Path.Combine(folder, "savedata");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, "savedata.ysd"), "{\"musicToggle\": " + (musicOn ? "true" : "false") + "}");
        File.WriteAllText(Path.Combine(saves, "preferences.json"), "{\"musicVolume\": " + musicVolume + ", \"effectsVolume\": " + effectsVolume + ", \"howToPlaySeen\": true}");

        var recording = sink.Record();
        using var run = ProgramRun.Start(["--seed", "7", "--windowed", "540x960", .. arguments], TimeSpan.FromSeconds(120), sink.Environment, dataDirectory: folder);
        _ = recording.Samples;
        recording.Dispose();
        Assert.True(run.ExitCode == 0, "exit code " + run.ExitCode + "\n" + run.Errors);
        sink.AssertStillRunning();
        Assert.DoesNotContain(run.LogLines, line => line.Contains("No audio device", StringComparison.Ordinal));
        return recording;
    }

    // The windows where a tone comes in: above the level after a window below it.
    private static List<int> Onsets(double[] strength, double level)
    {
        var onsets = new List<int>();
        for (var w = 1; w < strength.Length; w++)
        {
            if (strength[w] >= level && strength[w - 1] < level)
            {
                onsets.Add(w);
            }
        }

        return onsets;
    }
}
