namespace OviGame;

/// <summary>
/// The source the background music plays on: one clip at a time, looped or not, paused and resumed with the
/// application. The backend's voices are made once per clip and kept, so switching back and forth loads nothing.
/// </summary>
public sealed class MusicAudioSource : IDisposable
{
    readonly IAudioBackend backend;
    readonly Dictionary<AudioClip, IAudioVoice> voices = new(ReferenceEqualityComparer.Instance);
    IAudioVoice? voice;
    AudioClip? clip;

    public MusicAudioSource(IAudioBackend backend) { this.backend = backend; }

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>The clip on the source; putting another one on stops the one that was sounding.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            voice?.Stop();
            clip = value;
            voice = null;
        }
    }

    public bool IsPlaying => voice is { IsPlaying: true };

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (clip == null) return;
        if (voice == null)
        {
            if (!voices.TryGetValue(clip, out voice))
            {
                voice = backend.CreateVoice(clip);
                voices.Add(clip, voice);
            }
        }
        voice.Stop();
        voice.Loop = Loop;
        voice.Volume = Volume;
        voice.Play();
    }

    public void Stop() => voice?.Stop();
    public void Pause() => voice?.Pause();
    public void UnPause() => voice?.Resume();

    public void Dispose()
    {
        foreach (var v in voices.Values) v.Dispose();
        voices.Clear();
        voice = null;
    }
}
