/*
 * Renders the game's sounds with SoundArt and measures their samples. Every listed clip is checked
 * for format, length and loudness, and the one-shots for quiet ends as well. The theme has its own
 * test because it loops: there the join between end and start matters, not silence.
 */
using CritterPop.Assets.Sound;
using CritterPop.Game.Art;

namespace CritterPop.Desktop.Tests.Art;

public class SoundArtTests
{
    public static TheoryData<string> ClipIds() => [.. GameSounds.All];

    [Theory]
    [MemberData(nameof(ClipIds))]
    public void Every_game_sound_renders_audible_unclipped_pcm(string clipId)
    {
        var clip = SoundArt.Render(clipId);

        Assert.Equal(SoundArt.SampleRate, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Seconds, 0.05, 60);
        // Widened to int first, as Math.Abs throws on the lowest short.
        var peak = clip.Samples.Max(s => Math.Abs((int)s));
        // The upper bound leaves out 32767 itself, where a clipped wave would sit; the lower one,
        // 4095, asks for an eighth of full scale.
        Assert.InRange(peak, short.MaxValue / 8, short.MaxValue - 1);
        if (clipId != GameSounds.Theme)
        {
            // A one-shot starts and stops at silence, or it clicks.
            Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 200);
            Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 200);
        }
    }

    [Fact]
    public void The_game_sound_list_and_the_synthesiser_agree()
    {
        Assert.Equal(GameSounds.All.Order(), SoundArt.ClipIds.Order());
        Assert.Contains("sfx/roar", Assert.Throws<ArgumentException>(() => SoundArt.Render("sfx/roar")).Message);
    }

    [Fact]
    public void The_theme_is_a_few_tens_of_seconds_and_loops_without_a_click()
    {
        var clip = SoundArt.Render(GameSounds.Theme);
        var s = clip.Samples;

        Assert.InRange(SoundArt.ThemeSeconds, 20, 60);
        Assert.Equal((int)Math.Round(SoundArt.ThemeSeconds * clip.SampleRate), s.Length);

        // The jump from the last sample back to the first must be like any step inside the music.
        var steps = new int[s.Length - 1];
        for (var i = 1; i < s.Length; i++)
        {
            steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        }

        Array.Sort(steps);
        // After sorting, this is the step that about 99% of the others do not exceed, so a few
        // sharp attacks cannot excuse a bad seam.
        var typical = steps[(int)(steps.Length * 0.99)];
        var seam = Math.Abs(s[0] - s[^1]);
        // The floor of 300 keeps a very smooth theme from failing over a small jump.
        Assert.True(seam <= Math.Max(typical, 300), $"loop seam jumps {seam}, while 99% of steps are within {typical}");

        // And the sound level runs on across the seam: no gap of silence at either end.
        Assert.True(Rms(s, 0, 2205) > 300 && Rms(s, s.Length - 2205, 2205) > 300, "the loop fades at its ends");
    }

    private static double Rms(short[] s, int from, int count)
    {
        // Summed as double because squares of samples would soon overflow an int.
        double sum = 0;
        for (var i = from; i < from + count; i++)
        {
            sum += s[i] * (double)s[i];
        }

        return Math.Sqrt(sum / count);
    }
}
