using System.Diagnostics;

namespace CritterPop.Desktop.Tests.Sound;

/// <summary>
/// What <c>parec</c> heard on the sink's monitor: 16-bit stereo at <see cref="PulseSink.Rate"/>,
/// kept as mono samples from −1 to 1, and measured as loudness (RMS) per window of time.
/// </summary>
public sealed class Recording : IDisposable
{
    private readonly Process _recorder;
    private readonly MemoryStream _bytes = new();
    private readonly Task _reading;
    private float[]? _samples;

    internal Recording(Process recorder)
    {
        _recorder = recorder;
        Started = Stopwatch.StartNew();
        _reading = recorder.StandardOutput.BaseStream.CopyToAsync(_bytes);
        _ = recorder.StandardError.ReadToEndAsync();
    }

    /// <summary>Runs from the moment the recorder was started: a sample's time is close to this clock's reading when it played.</summary>
    public Stopwatch Started { get; }

    /// <summary>The mono samples; stops the recording at the first call.</summary>
    public float[] Samples => _samples ??= Stop();

    public double Seconds => Samples.Length / (double)PulseSink.Rate;

    /// <summary>The RMS loudness of each window of that many seconds, from the start.</summary>
    public double[] Loudness(double windowSeconds)
    {
        var samples = Samples;
        var size = (int)(windowSeconds * PulseSink.Rate);
        var windows = new double[samples.Length / size];
        for (var w = 0; w < windows.Length; w++)
        {
            double sum = 0;
            for (var i = w * size; i < (w + 1) * size; i++)
            {
                sum += samples[i] * samples[i];
            }

            windows[w] = Math.Sqrt(sum / size);
        }

        return windows;
    }

    /// <summary>The RMS loudness of one stretch of the recording, in seconds from its start.</summary>
    public double Loudness(double from, double to)
    {
        var samples = Samples;
        var first = Math.Clamp((int)(from * PulseSink.Rate), 0, samples.Length);
        var last = Math.Clamp((int)(to * PulseSink.Rate), first, samples.Length);
        double sum = 0;
        for (var i = first; i < last; i++)
        {
            sum += samples[i] * samples[i];
        }

        return last > first ? Math.Sqrt(sum / (last - first)) : 0;
    }

    /// <summary>
    /// The first time (seconds) from which the sound stays above the level for <paramref name="holdSeconds"/>,
    /// or none: the start of something that goes on playing, not a click or the tail of an earlier sound.
    /// </summary>
    public double? FirstSoundAbove(double level, double holdSeconds, double windowSeconds = 0.05)
    {
        var windows = Loudness(windowSeconds);
        var hold = Math.Max(1, (int)Math.Round(holdSeconds / windowSeconds));
        for (var first = 0; first + hold <= windows.Length; first++)
        {
            if (windows.AsSpan(first, hold).ToArray().All(w => w > level))
            {
                return first * windowSeconds;
            }
        }

        return null;
    }

    /// <summary>
    /// How strongly a pure tone of that frequency sounds in each window (its amplitude, from a
    /// Goertzel filter), so one effect can be told from another by its pitch.
    /// </summary>
    public double[] ToneStrength(double frequency, double windowSeconds)
    {
        var samples = Samples;
        var size = (int)(windowSeconds * PulseSink.Rate);
        var coefficient = 2 * Math.Cos(2 * Math.PI * frequency / PulseSink.Rate);
        var windows = new double[samples.Length / size];
        for (var w = 0; w < windows.Length; w++)
        {
            double previous = 0, beforeThat = 0;
            for (var i = w * size; i < (w + 1) * size; i++)
            {
                var next = samples[i] + (coefficient * previous) - beforeThat;
                beforeThat = previous;
                previous = next;
            }

            var power = (previous * previous) + (beforeThat * beforeThat) - (coefficient * previous * beforeThat);
            windows[w] = 2 * Math.Sqrt(Math.Max(power, 0)) / size;
        }

        return windows;
    }

    public void Dispose()
    {
        _ = Samples;
        _recorder.Dispose();
        _bytes.Dispose();
    }

    private float[] Stop()
    {
        if (!_recorder.HasExited)
        {
            _recorder.Kill();
        }

        _recorder.WaitForExit(5000);
        _reading.Wait(TimeSpan.FromSeconds(5));
        var raw = _bytes.ToArray();
        var frames = raw.Length / 4;
        var mono = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            var left = BitConverter.ToInt16(raw, f * 4);
            var right = BitConverter.ToInt16(raw, (f * 4) + 2);
            mono[f] = (left + right) / 65536f;
        }

        return mono;
    }
}
