using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Sound through Raylib's audio device. Without a device (no sound card, no server) every call is safe and silent:
/// nothing native is loaded at all.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>What the game prints, once, when it starts without a sound device.</summary>
    public const string NoDeviceMessage = "no sound device (no sound server and no sound card): the game plays silent";

    readonly List<LoadedClip> clips = new();
    readonly List<RaylibVoice> voices = new();
    readonly int copiesPerClip;
    readonly bool deviceOpened;
    readonly bool ready;
    bool disposed;

    /// <param name="openDevice">false for a backend that never touches the device (always silent).</param>
    /// <param name="copiesPerClip">How many times one clip can sound at once.</param>
    public RaylibAudioBackend(bool openDevice = true, int copiesPerClip = 4)
    {
        this.copiesPerClip = Math.Max(1, copiesPerClip);
        if (openDevice)
        {
            // Without a sound device ALSA and Raylib each say so at length; the one line below says it for both.
            AlsaErrorSilencer.While(() =>
            {
                RL.SetTraceLogLevel(TraceLogLevel.Error);
                RL.InitAudioDevice();
                RL.SetTraceLogLevel(TraceLogLevel.Warning);
            });
            deviceOpened = true;
            ready = RL.IsAudioDeviceReady();
            if (!ready) Log.Warning(NoDeviceMessage);
        }
    }

    public bool IsAvailable => ready && !disposed;
    /// <summary>One-shots asked for, heard or not.</summary>
    public int OneShotsRequested { get; private set; }
    /// <summary>One-shots that reached the device.</summary>
    public int OneShotsStarted { get; private set; }
    public int VoiceCount => voices.Count;

    public void PlayOneShot(AudioClip clip, float volume)
    {
        OneShotsRequested++;
        var loaded = Load(clip);
        if (loaded == null || !loaded.TryTakeSound(out var sound)) return;
        RL.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        RL.PlaySound(sound);
        OneShotsStarted++;
    }

    /// <summary>Cuts every one-shot still sounding (voices such as the music are left alone).</summary>
    public void StopOneShots()
    {
        if (!IsAvailable) return;
        for (int i = 0; i < clips.Count; i++) clips[i].StopAll();
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var voice = new RaylibVoice(this, Load(clip));
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        if (!IsAvailable) return;
        for (int i = 0; i < voices.Count; i++) voices[i].Update();
    }

    internal void Forget(RaylibVoice voice) => voices.Remove(voice);

    LoadedClip? Load(AudioClip clip)
    {
        if (!IsAvailable) return null;
        if (clip.BackendHandle is LoadedClip l && l.Owner == this) return l.Valid ? l : null;
        var made = new LoadedClip(this, clip, copiesPerClip);
        clip.BackendHandle = made;
        clips.Add(made);
        return made;
    }

    /// <summary>How many sounds a clip holds on the device (for tests and figures).</summary>
    public int CopiesOf(AudioClip clip) => clip.BackendHandle is LoadedClip l && l.Owner == this ? l.CopyCount : 0;

    public void Dispose()
    {
        if (disposed) return;
        // Streams read the clips' pinned bytes: voices go first.
        for (int i = voices.Count - 1; i >= 0; i--) voices[i].Dispose();
        foreach (var c in clips)
        {
            c.Dispose();
            if (c.Clip.BackendHandle == c) c.Clip.BackendHandle = null;
        }
        clips.Clear();
        disposed = true;
        if (deviceOpened && ready) RL.CloseAudioDevice();
    }
}
