namespace Tidecast.Game.Audio.Tests.Presentation.Audio;

/// <summary>A silent backend that keeps the clips themselves, for telling apart two clips of the same name.</summary>
sealed class ClipRecordingBackend : IAudioBackend
{
    readonly SilentAudioBackend voices = new();

    public List<AudioClip> Played { get; } = new();
    public bool IsAvailable => false;
    public void PlayOneShot(AudioClip clip, float volume) => Played.Add(clip);
    public void StopOneShots() { }
    public IAudioVoice CreateVoice(AudioClip clip) => voices.CreateVoice(clip);
    public void Update() { }
}
