using CritterPop.Desktop.Audio;
using CritterPop.Engine.Audio;
using CritterPop.Game.Hosting;

namespace CritterPop.Desktop.Tests.Sound;

/// <summary>The frames before the sound device is open are drawn without waiting for it.</summary>
public sealed class StartingAudioTests
{
    [Fact]
    public async Task Frames_before_the_device_opens_go_on_silently_and_drop_their_sounds()
    {
        using var host = new GameHost();
        host.Step(2);
        var neverOpens = new TaskCompletionSource<AudioPlayer>();
        var audio = new StartingAudio(neverOpens.Task);
        SoundEffects.Play("coin");
        SoundEffects.Play("tap");

        var frame = Task.Run(() => audio.Update(host.World));

        // A frame that waited for the device would never end.
        await frame.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(host.World.Services.Get<SoundRegistry>().TryTakeOneShot(out _), "sounds asked for before the device opened were kept to be played late");
    }
}
