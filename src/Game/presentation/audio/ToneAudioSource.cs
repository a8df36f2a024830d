namespace OviGame;

/// <summary>The source the short sounds play on: each play overlaps what is already sounding; a stop cuts them all.</summary>
public sealed class ToneAudioSource
{
    readonly IAudioBackend backend;

    public ToneAudioSource(IAudioBackend backend) { this.backend = backend; }

    public float Volume { get; set; } = 1f;

    public void PlayOneShot(AudioClip clip) => backend.PlayOneShot(clip, Volume);

    public void Stop() => backend.StopOneShots();
}
