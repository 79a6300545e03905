using CritterPop.Assets.Sound;
using CritterPop.Engine.Core;

namespace CritterPop.Desktop.Audio;

/// <summary>
/// The synthesised clips, rendered on worker threads as soon as the program starts so the first
/// sound does not wait; an unknown id is logged once and stays silent.
/// </summary>
public sealed class ClipLibrary
{
    private readonly Dictionary<string, Task<SoundClip?>> _clips = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    public ClipLibrary(IEnumerable<string> clipIds)
    {
        foreach (var id in clipIds)
        {
            _clips[id] = Task.Run(() => Render(id));
        }
    }

    public SoundClip? Get(string clipId)
    {
        if (_clips.TryGetValue(clipId, out var task))
        {
            return task.Result;
        }

        if (_warned.Add(clipId))
        {
            Log.Warning("No sound for clip \"" + clipId + "\"; it stays silent.");
        }

        return null;
    }

    private static SoundClip? Render(string clipId)
    {
        try
        {
            return SoundArt.Render(clipId);
        }
        catch (ArgumentException ex)
        {
            Log.Warning(ex.Message);
            return null;
        }
    }
}
