/*
 * Carries sound requests from the game world to raylib, once a frame. Start opens the device; a
 * null clip library marks a player without one, which merely empties the one-shot queue. Otherwise
 * Update has Follow bring a Voice in line with each active source and stamp it with the frame
 * number, StopVanished unloads the voices left unstamped, and PlayShot serves the queued one-shots
 * from a pool per clip. Voices and pools own raylib's handles, so Dispose unloads them before it
 * closes the device.
 */
using System.Runtime.InteropServices;
using CritterPop.Assets.Sound;
using CritterPop.Desktop.Platform;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.World;
using Raylib_cs;

namespace CritterPop.Desktop.Audio;

/// <summary>
/// Plays the game's audio sources and one-shot sounds with raylib: looping sources as music streams
/// (seamless), the rest as sounds, with volume, mute and pitch followed every frame. Without an audio
/// device the game runs silently, with one warning.
/// </summary>
public sealed unsafe class AudioPlayer : IDisposable
{
    /// <summary>
    /// A fifth quick play of one clip takes the first voice again and restarts it.
    /// </summary>
    private const int ShotVoicesPerClip = 4;
    private static readonly sbyte[] WavType = [(sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0];

    private readonly ClipLibrary? _clips;
    private readonly Dictionary<AudioSource, Voice> _voices = [];
    /// <summary>
    /// A null pool is kept too: it records that the clip has no sound, so later shots of it skip
    /// the lookup.
    /// </summary>
    private readonly Dictionary<string, ShotPool?> _shots = new(StringComparer.Ordinal);
    private readonly List<AudioSource> _gone = [];
    private long _frame;

    private AudioPlayer(ClipLibrary? clips)
    {
        _clips = clips;
    }

    /// <summary>Opens the audio device and starts synthesising the clips; without a device, a silent player.</summary>
    public static AudioPlayer Start(IEnumerable<string> clipIds)
    {
        AlsaQuiet.Apply();
        RaylibLog.Hold();
        Raylib.InitAudioDevice();
        var said = RaylibLog.Release();
        if (!Raylib.IsAudioDeviceReady())
        {
            // The last line held back while the device was opening is given as the cause, if there
            // was one.
            var cause = said.Count > 0 ? said[^1] : "no playback device";
            Log.Warning("No audio device, so the game plays without sound (" + cause + ").");
            return new AudioPlayer(null);
        }

        return new AudioPlayer(new ClipLibrary(clipIds));
    }

    public void Update(GameWorld world)
    {
        var sounds = world.Services.Get<SoundRegistry>();
        if (_clips is null)
        {
            while (sounds.TryTakeOneShot(out _))
            {
            }

            return;
        }

        _frame++;
        var mixer = world.Services.Get<AudioMixer>();
        var sources = sounds.AudioSources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            // A source passed over here keeps its old stamp, so StopVanished unloads its voice in
            // this same frame; when it comes back it gets a new voice, which starts from the
            // beginning.
            if (source.IsActiveAndEnabled && !string.IsNullOrEmpty(source.ClipId))
            {
                Follow(source, mixer);
            }
        }

        StopVanished();
        while (sounds.TryTakeOneShot(out var shot))
        {
            PlayShot(shot, mixer.EffectsVolume);
        }
    }

    public void Dispose()
    {
        foreach (var voice in _voices.Values)
        {
            Unload(voice);
        }

        _voices.Clear();
        foreach (var pool in _shots.Values)
        {
            pool?.Unload();
        }

        _shots.Clear();
        if (_clips != null)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static float PitchOf(float pitch) => Math.Clamp(pitch, 0.1f, 4f);

    /// <summary>
    /// The order matters for music: the stream reads from StreamData until it is unloaded, so the
    /// bytes are freed last. A sound has no such buffer to free.
    /// </summary>
    private static void Unload(Voice voice)
    {
        if (voice.Loop)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.UnloadMusicStream(voice.Music);
            NativeMemory.Free((void*)voice.StreamData);
        }
        else
        {
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSound(voice.Sound);
        }
    }

    private static Sound LoadSound(SoundClip clip)
    {
        // raylib copies the samples into a buffer of its own, so pinning them for the length of
        // the call is enough.
        fixed (short* samples = clip.Samples)
        {
            // SampleCount is counted per channel: 88200 interleaved stereo samples make 44100.
            var wave = new Wave
            {
                SampleCount = (uint)(clip.Samples.Length / clip.Channels),
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    private void Follow(AudioSource source, AudioMixer mixer)
    {
        // A voice's clip and loop mode are fixed when it is made, so a change of either needs a
        // new voice.
        if (_voices.TryGetValue(source, out var voice) && (voice.ClipId != source.ClipId || voice.Loop != source.Loop))
        {
            Unload(voice);
            _voices.Remove(source);
            voice = null;
        }

        if (voice is null)
        {
            voice = MakeVoice(source.ClipId, source.Loop);
            if (voice is null)
            {
                return;
            }

            _voices[source] = voice;
        }

        voice.SeenFrame = _frame;
        // Muting sets the volume to 0 while playback goes on, so unmuting does not start over. A
        // source at 0.5 whose mixer group is at 0.8 plays at 0.4.
        var volume = source.Mute ? 0f : Math.Clamp(source.Volume, 0f, 1f) * (voice.Loop ? mixer.MusicVolume : mixer.EffectsVolume);
        var pitch = PitchOf(source.Pitch);
        // A new voice holds -1, so a source at version 3 counts as a restart; once 3 is stored
        // below, it does not again until the number changes.
        var restart = source.PlayVersion != voice.PlayVersion;
        if (voice.Loop)
        {
            // A loop also starts when its voice is idle, even if the version is unchanged.
            // Stopping first rewinds the stream, so a restart begins at its start.
            if (source.IsPlaying && (restart || !voice.Playing))
            {
                Raylib.StopMusicStream(voice.Music);
                Raylib.PlayMusicStream(voice.Music);
                voice.Playing = true;
            }
            else if (!source.IsPlaying && voice.Playing)
            {
                Raylib.StopMusicStream(voice.Music);
                voice.Playing = false;
            }

            if (voice.Playing)
            {
                Raylib.SetMusicVolume(voice.Music, volume);
                Raylib.SetMusicPitch(voice.Music, pitch);
                // raylib plays music from small buffers that this call refills, so it has to run
                // every frame or the music runs dry.
                Raylib.UpdateMusicStream(voice.Music);
            }
        }
        else
        {
            Raylib.SetSoundVolume(voice.Sound, volume);
            Raylib.SetSoundPitch(voice.Sound, pitch);
            // Unlike a loop, a sound that has ended needs a new version to be heard again;
            // otherwise it would repeat for as long as IsPlaying stayed true.
            if (source.IsPlaying && restart)
            {
                Raylib.PlaySound(voice.Sound);
            }
            else if (!source.IsPlaying && Raylib.IsSoundPlaying(voice.Sound))
            {
                Raylib.StopSound(voice.Sound);
            }
        }

        voice.PlayVersion = source.PlayVersion;
    }

    private Voice? MakeVoice(string clipId, bool loop)
    {
        // Blocks until the clip is rendered if its worker is still busy with it.
        var clip = _clips!.Get(clipId);
        if (clip is null)
        {
            return null;
        }

        if (!loop)
        {
            return new Voice { ClipId = clipId, Loop = false, Sound = LoadSound(clip) };
        }

        var wav = WavFile.From(clip.Samples, clip.SampleRate, clip.Channels);
        // Native memory, because raylib goes on reading these bytes after the load call returns,
        // and the garbage collector must neither move nor reclaim them.
        var data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        Music music;
        fixed (sbyte* type = WavType)
        {
            music = Raylib.LoadMusicStreamFromMemory(type, data, wav.Length);
        }

        // No frames means the load failed. No voice will own the buffer then, so it is freed here.
        if (music.FrameCount == 0)
        {
            NativeMemory.Free(data);
            Log.Warning("The music \"" + clipId + "\" could not be streamed; it stays silent.");
            return null;
        }

        music.Looping = true;
        return new Voice { ClipId = clipId, Loop = true, Music = music, StreamData = (IntPtr)data };
    }

    private void StopVanished()
    {
        _gone.Clear();
        foreach (var (source, voice) in _voices)
        {
            if (voice.SeenFrame != _frame)
            {
                _gone.Add(source);
            }
        }

        foreach (var source in _gone)
        {
            Unload(_voices[source]);
            _voices.Remove(source);
        }
    }

    private void PlayShot(SoundShot shot, float effectsVolume)
    {
        if (!_shots.TryGetValue(shot.ClipId, out var pool))
        {
            var clip = _clips!.Get(shot.ClipId);
            pool = clip is null ? null : new ShotPool(LoadSound(clip), ShotVoicesPerClip);
            _shots[shot.ClipId] = pool;
        }

        pool?.Play(Math.Clamp(shot.Volume, 0f, 1f) * effectsVolume, PitchOf(shot.Pitch));
    }
}
