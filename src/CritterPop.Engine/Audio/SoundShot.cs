namespace CritterPop.Engine.Audio;

/// <summary>A short sound asked for this frame: which clip, how loud, at what pitch.</summary>
public readonly record struct SoundShot(string ClipId, float Volume, float Pitch);
