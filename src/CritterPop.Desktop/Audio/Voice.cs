using Raylib_cs;

namespace CritterPop.Desktop.Audio;

/// <summary>What plays for one audio source: a looping music stream or a one-time sound, and the play it belongs to.</summary>
public sealed class Voice
{
    public string ClipId { get; init; } = string.Empty;

    public bool Loop { get; init; }

    public Music Music { get; init; }

    public Sound Sound { get; init; }

    /// <summary>The source's play count this voice last started for.</summary>
    public int PlayVersion { get; set; } = -1;

    public bool Playing { get; set; }

    /// <summary>The frame in which its source was last seen; voices of vanished sources are stopped.</summary>
    public long SeenFrame { get; set; }

    /// <summary>The WAV bytes a music stream reads from, owned by the voice.</summary>
    public IntPtr StreamData { get; init; }
}
