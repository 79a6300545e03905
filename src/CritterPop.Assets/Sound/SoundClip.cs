namespace CritterPop.Assets.Sound;

/// <summary>PCM audio: 16-bit signed samples, interleaved when there is more than one channel.</summary>
public sealed record SoundClip(short[] Samples, int SampleRate, int Channels)
{
    public double Seconds => Samples.Length / (double)(SampleRate * Channels);
}
