namespace CritterPop.Assets.Sound;

/// <summary>
/// The theme: 16 bars at 128 beats a minute (30 s), a bouncy melody with an echo, a plucked bass,
/// off-beat chord stabs and light drums. Written into a wrapping buffer, so the loop is seamless.
/// </summary>
internal static class ThemeMusic
{
    public const int Bpm = 128;
    public const int Bars = 16;
    public const double Seconds = Bars * 4 * 60.0 / Bpm;

    private const double Beat = 60.0 / Bpm;
    private const double Eighth = Beat / 2;

    // Chord roots and triads (MIDI notes) bar by bar: C G Am F C G F G / Am F C G Am F G C.
    private static readonly int[][] Chords =
    [
        [60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62], [53, 57, 60], [55, 59, 62],
        [57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60], [55, 59, 62], [60, 64, 67],
    ];

    // The melody as (note, length in eighths) per bar; note 0 is a rest. Each bar fills eight eighths.
    private static readonly (int Note, int Eighths)[][] Melody =
    [
        [(76, 1), (79, 1), (84, 1), (79, 1), (76, 1), (0, 1), (79, 2)],
        [(74, 1), (79, 1), (83, 1), (79, 1), (74, 2), (71, 2)],
        [(72, 1), (76, 1), (81, 1), (76, 1), (72, 1), (0, 1), (76, 2)],
        [(77, 2), (76, 1), (74, 1), (72, 2), (69, 2)],
        [(76, 1), (79, 1), (84, 1), (79, 1), (76, 1), (79, 1), (84, 2)],
        [(86, 2), (83, 1), (79, 1), (74, 2), (79, 2)],
        [(81, 1), (77, 1), (72, 1), (77, 1), (81, 2), (84, 2)],
        [(83, 2), (79, 2), (74, 2), (0, 2)],
        [(81, 2), (84, 1), (81, 1), (76, 2), (72, 2)],
        [(77, 1), (81, 1), (84, 1), (81, 1), (77, 2), (72, 2)],
        [(79, 1), (76, 1), (72, 1), (76, 1), (79, 2), (84, 2)],
        [(83, 1), (86, 1), (83, 1), (79, 1), (74, 4)],
        [(76, 1), (81, 1), (84, 1), (81, 1), (76, 1), (81, 1), (84, 2)],
        [(86, 1), (84, 1), (81, 1), (77, 1), (81, 2), (77, 2)],
        [(79, 1), (83, 1), (86, 1), (83, 1), (79, 2), (74, 2)],
        [(76, 2), (79, 2), (72, 3), (0, 1)],
    ];

    public static SoundClip Render(int sampleRate)
    {
        // The three parts are written on separate buffers at once, then mixed.
        var lead = new Synth(sampleRate, Seconds, wrap: true);
        var band = new Synth(sampleRate, Seconds, wrap: true);
        var drums = new Synth(sampleRate, Seconds, wrap: true);
        Parallel.Invoke(() => Lead(lead), () => Band(band), () => Drums(drums));
        lead.Echo(Eighth * 3, 0.28);
        lead.MixInto(band, 1.0);
        drums.MixInto(band, 1.0);
        return band.ToClip(0.8);
    }

    private static void Lead(Synth lead)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var t = bar * 4 * Beat;
            foreach (var (note, eighths) in Melody[bar])
            {
                if (note > 0)
                {
                    lead.Note(t, Synth.Midi(note), (eighths * Eighth) - 0.03, 0.2, Timbre.Flute, 0.012, 0.08, 0.65, 0.09, vibrato: eighths > 1 ? 0.004 : 0);
                }

                t += eighths * Eighth;
            }
        }
    }

    /// <summary>Bass bouncing between root and octave on every eighth, and chord stabs on the off-beats.</summary>
    private static void Band(Synth band)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = bar * 4 * Beat;
            var chord = Chords[bar];
            for (var e = 0; e < 8; e++)
            {
                var root = e % 2 == 0 ? chord[0] - 12 : chord[0];
                band.Note(barStart + (e * Eighth), Synth.Midi(root), Eighth * 0.7, 0.17, Timbre.Triangle, 0.004, 0.12, 0.35, 0.05);
            }

            for (var beat = 0; beat < 4; beat++)
            {
                foreach (var n in chord)
                {
                    band.Note(barStart + (beat * Beat) + Eighth, Synth.Midi(n + 12), Eighth * 0.5, 0.035, Timbre.Bell, 0.003, 0.1, 0.2, 0.06);
                }
            }
        }
    }

    /// <summary>Kick on 1 and 3, snare on 2 and 4, hats on every eighth.</summary>
    private static void Drums(Synth drums)
    {
        for (var beat = 0; beat < Bars * 4; beat++)
        {
            var on = beat * Beat;
            if (beat % 2 == 0)
            {
                drums.Kick(on, 0.5);
            }
            else
            {
                drums.Snare(on, 0.22);
            }

            drums.Hat(on, 0.05);
            drums.Hat(on + Eighth, 0.08);
        }
    }
}
