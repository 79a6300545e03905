namespace CritterPop.Assets.Sound;

/// <summary>
/// A small additive synthesiser writing into a float buffer. With wrap on, sound running past the
/// end of the buffer continues at its start, so a music loop joins itself without a seam.
/// </summary>
internal sealed class Synth(int sampleRate, double seconds, bool wrap = false)
{
    private const int TableSize = 4096;

    private static readonly float[][] Tables = BuildTables();

    private readonly Random _noise = new(1234);

    public int SampleRate { get; } = sampleRate;

    public float[] Buffer { get; } = new float[(int)Math.Round(sampleRate * seconds)];

    public static double Midi(int note) => 440.0 * Math.Pow(2.0, (note - 69) / 12.0);

    /// <summary>A note with an attack-decay-sustain-release envelope; the pitch may glide to endFreq.</summary>
    public void Note(double start, double freq, double length, double volume, Timbre voice,
        double attack = 0.01, double decay = 0.1, double sustain = 0.7, double release = 0.08, double endFreq = 0, double vibrato = 0)
    {
        var n = (int)((length + release) * SampleRate);
        var first = (int)(start * SampleRate);
        var table = Tables[(int)voice];
        var dt = 1.0 / SampleRate;
        var glide = endFreq > 0 ? (endFreq - freq) / length : 0;
        double Held(double t) => t < attack ? t / attack
            : t < attack + decay ? 1 - ((1 - sustain) * (t - attack) / decay)
            : sustain;

        // The release falls from wherever the note stands when it ends, so a short note cannot click.
        var releaseFrom = Held(length);
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i * dt;
            var env = t < length ? Held(t) : releaseFrom * (1 - ((t - length) / release));
            var f = glide != 0 ? freq + (glide * Math.Min(t, length)) : freq;
            if (vibrato > 0)
            {
                f *= 1 + (vibrato * Lookup(Tables[(int)Timbre.Sine], 5.5 * t) * Math.Min(1, t * 4));
            }

            phase += f * dt;
            Add(first + i, (float)(volume * env * Lookup(table, phase)));
        }
    }

    /// <summary>A burst of noise: brightness 0 is a soft hiss, 1 a bright one; or a low-pass sweeping from lowFrom to lowTo (a whoosh).</summary>
    public void Noise(double start, double length, double volume, double brightness, double lowFrom = 0, double lowTo = 0)
    {
        var n = (int)(length * SampleRate);
        var first = (int)(start * SampleRate);
        var low = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (double)n;
            var white = (_noise.NextDouble() * 2) - 1;
            var cutoff = lowTo > 0 ? lowFrom + ((lowTo - lowFrom) * t) : 0.15;
            low += cutoff * (white - low);
            var sample = lowTo > 0 ? low : (brightness * (white - low)) + ((1 - brightness) * low);
            var env = Math.Pow(1 - t, 2) * Math.Min(1, i / (SampleRate * 0.002));
            Add(first + i, (float)(volume * env * sample));
        }
    }

    public void Kick(double start, double volume) => Note(start, 150, 0.12, volume, Timbre.Sine, 0.002, 0.1, 0.3, 0.06, endFreq: 45);

    public void Snare(double start, double volume)
    {
        Noise(start, 0.14, volume * 0.8, 0.7);
        Note(start, 200, 0.05, volume * 0.5, Timbre.Triangle, 0.001, 0.04, 0.2, 0.04, endFreq: 150);
    }

    public void Hat(double start, double volume) => Noise(start, 0.045, volume, 1.0);

    /// <summary>Adds a quieter, later copy (an echo) of everything written so far.</summary>
    public void Echo(double delay, double gain)
    {
        var shift = (int)(delay * SampleRate);
        var copy = (float[])Buffer.Clone();
        for (var i = 0; i < copy.Length; i++)
        {
            Add(i + shift, (float)(copy[i] * gain));
        }
    }

    public void MixInto(Synth target, double gain)
    {
        for (var i = 0; i < Buffer.Length; i++)
        {
            target.Add(i, (float)(Buffer[i] * gain));
        }
    }

    /// <summary>Soft-limits to 16-bit mono; ends fade in and out over a few samples unless the buffer loops.</summary>
    public SoundClip ToClip(double peak = 0.85)
    {
        var samples = new short[Buffer.Length];
        var fade = Math.Min(64, Buffer.Length / 4);
        for (var i = 0; i < Buffer.Length; i++)
        {
            var v = SoftLimit(Buffer[i] * 1.1) * peak;
            if (!wrap)
            {
                v *= Math.Min(1.0, Math.Min(i, Buffer.Length - 1 - i) / (double)fade);
            }

            samples[i] = (short)Math.Round(v * short.MaxValue);
        }

        return new SoundClip(samples, SampleRate, 1);
    }

    /// <summary>A smooth limiter close to tanh: gentle on loud peaks, never past ±1.</summary>
    private static double SoftLimit(double x)
    {
        if (x >= 3)
        {
            return 1;
        }

        if (x <= -3)
        {
            return -1;
        }

        var x2 = x * x;
        return x * (27 + x2) / (27 + (9 * x2));
    }

    /// <summary>One cycle of each voice is precomputed: a table lookup per sample keeps rendering fast.</summary>
    private static double Lookup(float[] table, double phase)
    {
        var x = (phase - Math.Floor(phase)) * TableSize;
        var i = (int)x;
        return table[i] + ((table[i + 1] - table[i]) * (x - i));
    }

    private static float[][] BuildTables()
    {
        var voices = Enum.GetValues<Timbre>();
        var tables = new float[voices.Length][];
        foreach (var voice in voices)
        {
            var table = new float[TableSize + 1];
            for (var i = 0; i <= TableSize; i++)
            {
                var phase = i / (double)TableSize;
                var x = 2 * Math.PI * phase;
                table[i] = (float)(voice switch
                {
                    Timbre.Sine => Math.Sin(x),
                    Timbre.Triangle => (4 * Math.Abs(phase - Math.Floor(phase) - 0.5)) - 1,
                    Timbre.Flute => Math.Sin(x) + (0.25 * Math.Sin(2 * x)) + (0.12 * Math.Sin(3 * x)),
                    Timbre.Square => Math.Sin(x) + (Math.Sin(3 * x) / 3) + (Math.Sin(5 * x) / 5) + (Math.Sin(7 * x) / 7),
                    Timbre.Bell => Math.Sin(x) + (0.4 * Math.Sin(3 * x)) + (0.2 * Math.Sin(5 * x)),
                    _ => 0,
                });
            }

            tables[(int)voice] = table;
        }

        return tables;
    }

    private void Add(int index, float value)
    {
        if (wrap)
        {
            var length = Buffer.Length;
            if (index >= length || index < 0)
            {
                index = ((index % length) + length) % length;
            }

            Buffer[index] += value;
        }
        else if (index >= 0 && index < Buffer.Length)
        {
            Buffer[index] += value;
        }
    }
}
