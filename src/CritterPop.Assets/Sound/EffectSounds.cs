namespace CritterPop.Assets.Sound;

/// <summary>The short effects, each a few notes and noise bursts.</summary>
internal static class EffectSounds
{
    /// <summary>A correct tap: a bright rising pop with a sparkle on top.</summary>
    public static SoundClip Hit(int rate)
    {
        var s = new Synth(rate, 0.3);
        s.Note(0, 520, 0.07, 0.55, Timbre.Sine, 0.002, 0.05, 0.5, 0.05, endFreq: 1250);
        s.Noise(0, 0.02, 0.25, 0.9);
        s.Note(0.04, Synth.Midi(96), 0.08, 0.16, Timbre.Bell, 0.002, 0.06, 0.3, 0.12);
        return s.ToClip();
    }

    /// <summary>A wrong tap: a soft, low bonk.</summary>
    public static SoundClip Miss(int rate)
    {
        var s = new Synth(rate, 0.38);
        s.Note(0, 240, 0.18, 0.6, Timbre.Sine, 0.003, 0.1, 0.4, 0.12, endFreq: 105);
        s.Note(0, 180, 0.12, 0.25, Timbre.Triangle, 0.003, 0.08, 0.3, 0.08, endFreq: 90);
        return s.ToClip(0.7);
    }

    /// <summary>A coin: two quick chimes a fourth apart.</summary>
    public static SoundClip Coin(int rate)
    {
        var s = new Synth(rate, 0.5);
        s.Note(0, Synth.Midi(83), 0.07, 0.28, Timbre.Square, 0.002, 0.03, 0.7, 0.02);
        s.Note(0.075, Synth.Midi(88), 0.1, 0.28, Timbre.Square, 0.002, 0.08, 0.5, 0.3);
        return s.ToClip();
    }

    /// <summary>A star: a quick rising arpeggio with a shimmer.</summary>
    public static SoundClip Star(int rate)
    {
        var s = new Synth(rate, 0.8);
        int[] notes = [84, 88, 91, 96];
        for (var i = 0; i < notes.Length; i++)
        {
            s.Note(i * 0.06, Synth.Midi(notes[i]), 0.08, 0.22, Timbre.Bell, 0.002, 0.06, 0.4, 0.35);
        }

        s.Noise(0.18, 0.4, 0.05, 1.0);
        return s.ToClip();
    }

    /// <summary>A button: a short, soft blip.</summary>
    public static SoundClip Button(int rate)
    {
        var s = new Synth(rate, 0.1);
        s.Note(0, 900, 0.03, 0.4, Timbre.Sine, 0.001, 0.025, 0.3, 0.03, endFreq: 700);
        s.Noise(0, 0.01, 0.12, 0.9);
        return s.ToClip();
    }

    /// <summary>A purchase: a cheerful "ka-ching".</summary>
    public static SoundClip Purchase(int rate)
    {
        var s = new Synth(rate, 0.75);
        s.Noise(0, 0.05, 0.2, 0.9);
        s.Note(0.02, Synth.Midi(79), 0.06, 0.24, Timbre.Square, 0.002, 0.04, 0.6, 0.03);
        s.Note(0.09, Synth.Midi(84), 0.06, 0.24, Timbre.Square, 0.002, 0.04, 0.6, 0.03);
        foreach (var n in new[] { 88, 91, 96 })
        {
            s.Note(0.16, Synth.Midi(n), 0.12, 0.14, Timbre.Bell, 0.002, 0.1, 0.4, 0.4);
        }

        return s.ToClip();
    }

    /// <summary>A critter popping up: a small airy whoosh ending in a tiny pop.</summary>
    public static SoundClip Rise(int rate)
    {
        var s = new Synth(rate, 0.24);
        s.Noise(0, 0.16, 1.4, 0, lowFrom: 0.03, lowTo: 0.35);
        s.Note(0.12, 380, 0.04, 0.25, Timbre.Sine, 0.002, 0.03, 0.3, 0.05, endFreq: 700);
        return s.ToClip(0.6);
    }

    /// <summary>A won level: a little fanfare up to a held major chord.</summary>
    public static SoundClip Win(int rate)
    {
        var s = new Synth(rate, 1.6);
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
        {
            s.Note(i * 0.12, Synth.Midi(run[i]), 0.1, 0.22, Timbre.Flute, 0.005, 0.05, 0.7, 0.05);
        }

        foreach (var n in new[] { 72, 76, 79, 84 })
        {
            s.Note(0.36, Synth.Midi(n), 0.7, 0.13, Timbre.Flute, 0.01, 0.2, 0.6, 0.45, vibrato: 0.004);
        }

        s.Note(0.36, Synth.Midi(48), 0.7, 0.2, Timbre.Triangle, 0.005, 0.2, 0.5, 0.4);
        s.Noise(0.36, 0.6, 0.05, 1.0);
        return s.ToClip();
    }

    /// <summary>A lost level: a slow, gently sad fall of notes.</summary>
    public static SoundClip Lose(int rate)
    {
        var s = new Synth(rate, 1.7);
        int[] fall = [67, 66, 65];
        for (var i = 0; i < fall.Length; i++)
        {
            s.Note(i * 0.28, Synth.Midi(fall[i]), 0.24, 0.22, Timbre.Flute, 0.01, 0.08, 0.7, 0.06);
        }

        s.Note(0.84, Synth.Midi(64), 0.55, 0.22, Timbre.Flute, 0.01, 0.1, 0.7, 0.3, vibrato: 0.012);
        s.Note(0.84, Synth.Midi(40), 0.55, 0.18, Timbre.Triangle, 0.01, 0.2, 0.5, 0.3);
        return s.ToClip();
    }
}
