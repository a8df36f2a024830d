/// <summary>The synthesized clips as the configuration asset keeps them: the tones and the music.</summary>
public sealed record SoundClipSet(List<AudioClip> Tones, List<AudioClip> Music);
