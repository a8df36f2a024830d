namespace Tidecast.Engine;

/// <summary>What plays sounds: the window's audio device, or nothing at all.</summary>
public interface IAudioBackend
{
    bool IsAvailable { get; }

    /// <summary>Plays a clip to the end; calls may overlap.</summary>
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Cuts every clip started by <see cref="PlayOneShot"/> that is still sounding.</summary>
    void StopOneShots();

    /// <summary>A voice that can be paused, resumed, looped and stopped (a music source).</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called once a frame on the main thread (streams are refilled here).</summary>
    void Update();
}

public interface IAudioVoice : IDisposable
{
    bool Loop { get; set; }
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Play();
    void Pause();
    void Resume();
    void Stop();
}

/// <summary>The backend with no device: every call is safe and silent, but it still remembers what it was told.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
    public int OneShotsPlayed { get; private set; }
    public int OneShotStops { get; private set; }
    public List<string> Played { get; } = new();

    public void PlayOneShot(AudioClip clip, float volume)
    {
        OneShotsPlayed++;
        Played.Add(clip.Name);
    }

    public void StopOneShots() => OneShotStops++;

    public IAudioVoice CreateVoice(AudioClip clip) => new Voice();
    public void Update() { }

    sealed class Voice : IAudioVoice
    {
        bool playing, paused;
        public bool Loop { get; set; }
        public float Volume { get; set; } = 1f;
        public bool IsPlaying => playing && !paused;
        public void Play() { playing = true; paused = false; }
        public void Pause() { if (playing) paused = true; }
        public void Resume() { paused = false; }
        public void Stop() { playing = false; paused = false; }
        public void Dispose() => Stop();
    }
}
