namespace Tidecast.Game.Audio.Tests.Presentation.Audio;

/// <summary>A host with a configuration asset of small clips and the audio manager on the framework object.</summary>
sealed class AudioRig
{
    public static readonly string[] DefaultTones = { "bubble", "get_normal", "reel", "one_coin" };
    public static readonly string[] DefaultMusic = { "bgm" };

    public AudioRig(IEnumerable<AudioClip>? tones = null, IEnumerable<AudioClip>? music = null, Preferences? preferences = null,
        IAudioBackend? audio = null)
    {
        Audio = audio ?? new SilentAudioBackend();
        Preferences = preferences ?? new Preferences();
        Host = new HeadlessHost(preferences: Preferences, audio: Audio);
        Data = new OviGameData();
        Data.toneAudioClipList.AddRange(tones ?? DefaultTones.Select(n => Clip(n)));
        Data.musicAudioClipList.AddRange(music ?? DefaultMusic.Select(n => Clip(n)));
        Data.Init();
        Framework = new SceneObject("OviFramework");
        Manager = Framework.AddComponent<AudioManager>();
    }

    public HeadlessHost Host { get; }
    public IAudioBackend Audio { get; }
    public Preferences Preferences { get; }
    public OviGameData Data { get; }
    public SceneObject Framework { get; }
    public AudioManager Manager { get; }

    public List<string> Played => ((SilentAudioBackend)Audio).Played;
    int Frame => Host.Runtime.Clock.FrameCount;

    public static AudioClip Clip(string name, int samples = 64) => new(name, 44100, 1, new short[samples]);

    /// <summary>Steps to the frame right after a batch, so the next batch is five frames away.</summary>
    public void StepPastBatch()
    {
        do Host.Step(); while (Frame % 6 != 1);
    }

    /// <summary>Steps up to and including the next batch frame.</summary>
    public void StepThroughBatch()
    {
        do Host.Step(); while (Frame % 6 != 0);
    }
}
