using CritterPop.Engine.Audio;
using CritterPop.Engine.World;

namespace CritterPop.Desktop.Audio;

/// <summary>
/// The sound device, opened on a worker: opening it can take a while, and the first frames need no
/// sound, so they are not held up for it. Until it is open the game runs silent, as without a
/// device, and the sounds it asks for meanwhile are dropped rather than all played at once later.
/// </summary>
public sealed class StartingAudio(Task<AudioPlayer> opening) : IDisposable
{
    private AudioPlayer? _player;

    public static StartingAudio Begin(IEnumerable<string> clipIds) => new(Task.Run(() => AudioPlayer.Start(clipIds)));

    /// <summary>Plays this frame's sounds once the device is open; drops them until then.</summary>
    public void Update(GameWorld world)
    {
        // A failure to open surfaces here, on the window's thread, as it did when the start waited for it.
        _player ??= opening.IsCompleted ? opening.GetAwaiter().GetResult() : null;
        if (_player != null)
        {
            _player.Update(world);
            return;
        }

        var sounds = world.Services.Get<SoundRegistry>();
        while (sounds.TryTakeOneShot(out _))
        {
        }
    }

    /// <summary>Waits for the device to have opened, then closes it.</summary>
    public void Dispose() => (_player ?? opening.GetAwaiter().GetResult()).Dispose();
}
