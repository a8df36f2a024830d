namespace OviGame;

/// <summary>
/// Plays the short sounds (tones) and the background music by clip name, and vibrates, each behind a switch the
/// player sets. Tones are gathered and played together every sixth frame, each distinct tone once per batch, so a
/// burst of identical requests (a school of fish caught in one frame) makes one sound.
/// </summary>
public sealed class AudioManager : Behaviour
{
    public const int MAX_TONE_SAME_TIME = 20;
    public const int MAX_TONE_COUNT = 1000;

    public const string SoundKey = "sound";
    public const string MusicKey = "music";
    public const string VibrateKey = "vibrate";

    const int BatchFrames = 6;
    const float MusicVolume = 0.5f;

    static readonly RuntimeSlot<AudioManager> instanceSlot = new();
    static AudioManager? instance { get => instanceSlot.Value; set => instanceSlot.Value = value; }

    [NotCloned] readonly int[] toneQueue = new int[MAX_TONE_SAME_TIME];
    int toneQueueIndex;
    [NotCloned] readonly bool[] tonePlayFlagArray = new bool[MAX_TONE_COUNT];
    [NotCloned] ToneAudioSource? toneAudioSource;
    [NotCloned] MusicAudioSource? musicAudioSource;

    /// <summary>Clips this object lists itself come first; the configuration asset's clips are appended at start-up.</summary>
    public List<AudioClip> toneAudioClipList = new();
    public List<AudioClip> musicAudioClipList = new();

    [NotCloned] readonly Dictionary<string, int> toneAudioClipDictionary = new(StringComparer.Ordinal);
    [NotCloned] readonly Dictionary<string, int> musicAudioClipDictionary = new(StringComparer.Ordinal);
    string currentMusicName = "";
    string lastMusicName = "";
    bool musicStatus;
    bool soundStatus;
    bool vibrateStatus;

    public static AudioManager? Instance => instance;

    /// <summary>The music asked for last, remembered even while music is off.</summary>
    public string CurrentMusicName => currentMusicName;
    public string LastMusicName => lastMusicName;
    public MusicAudioSource? MusicSource => musicAudioSource;

    protected override void Awake()
    {
        instance = this;
        var prefs = Runtime.Preferences;
        soundStatus = ReadSwitch(prefs, SoundKey);
        musicStatus = ReadSwitch(prefs, MusicKey);
        vibrateStatus = ReadSwitch(prefs, VibrateKey);

        var data = OviGameData.Instance!;
        toneAudioClipList.AddRange(data.toneAudioClipList);
        musicAudioClipList.AddRange(data.musicAudioClipList);
        BuildDictionaries();

        toneAudioSource = new ToneAudioSource(Runtime.Audio);
        // The music source loops at half volume; it has no clip yet, so nothing sounds until music is asked for.
        musicAudioSource = new MusicAudioSource(Runtime.Audio) { Loop = true, Volume = MusicVolume };
    }

    static bool ReadSwitch(Preferences prefs, string key)
    {
        if (prefs.HasKey(key)) return prefs.GetInt(key) != 0;
        prefs.SetInt(key, 1);
        return true;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        musicAudioSource?.Dispose();
    }

    /// <summary>Rebuilds the caches from the configuration asset's clips followed by the extra lists.</summary>
    public void RefreshSoundCache(List<AudioClip>? toneList = null, List<AudioClip>? musicList = null)
    {
        // Queued indices point into the lists being replaced; they would play the wrong clip or none.
        ClearToneQueue();
        toneAudioClipList.Clear();
        musicAudioClipList.Clear();
        var data = OviGameData.Instance!;
        toneAudioClipList.AddRange(data.toneAudioClipList);
        if (toneList != null) toneAudioClipList.AddRange(toneList);
        musicAudioClipList.AddRange(data.musicAudioClipList);
        if (musicList != null) musicAudioClipList.AddRange(musicList);
        BuildDictionaries();
    }

    void BuildDictionaries()
    {
        toneAudioClipDictionary.Clear();
        musicAudioClipDictionary.Clear();
        for (int i = 0; i < toneAudioClipList.Count; i++)
        {
            string name = toneAudioClipList[i].Name;
            if (i >= MAX_TONE_COUNT)
            {
                // The per-tone flag table has room for this many tones only.
                Log.Warning($"too many tone clips (at most {MAX_TONE_COUNT}), not playable: {name}");
                continue;
            }
            if (toneAudioClipDictionary.ContainsKey(name)) Log.Warning("重复添加音效文件:" + name);
            toneAudioClipDictionary[name] = i;
        }
        for (int i = 0; i < musicAudioClipList.Count; i++)
        {
            string name = musicAudioClipList[i].Name;
            if (musicAudioClipDictionary.ContainsKey(name)) Log.Warning("重复添加音乐文件:" + name);
            musicAudioClipDictionary[name] = i;
        }
    }

    /// <summary>Queues a tone for the next batch; a tone already queued is not queued again.</summary>
    public void PlayTone(string toneName)
    {
        if (!soundStatus || string.IsNullOrEmpty(toneName)) return;
        if (!toneAudioClipDictionary.TryGetValue(toneName, out int index))
        {
            Log.Error("音效不存在: " + toneName);
            return;
        }
        if (tonePlayFlagArray[index]) return;
        if (toneQueueIndex >= MAX_TONE_SAME_TIME)
        {
            Log.Warning($"tone queue full ({MAX_TONE_SAME_TIME} this batch), dropped: {toneName}");
            return;
        }
        toneQueue[toneQueueIndex++] = index;
        tonePlayFlagArray[index] = true;
    }

    /// <summary>Cuts every tone now sounding.</summary>
    public void PlayToneStop() => toneAudioSource?.Stop();

    protected override void Update()
    {
        if (Runtime.Clock.FrameCount % BatchFrames != 0) return;
        for (int i = 0; i < toneQueueIndex; i++)
        {
            int index = toneQueue[i];
            toneAudioSource!.PlayOneShot(toneAudioClipList[index]);
            tonePlayFlagArray[index] = false;
        }
        toneQueueIndex = 0;
    }

    void ClearToneQueue()
    {
        for (int i = 0; i < toneQueueIndex; i++) tonePlayFlagArray[toneQueue[i]] = false;
        toneQueueIndex = 0;
    }

    /// <summary>Switches the music; the name is remembered even when nothing can be played.</summary>
    public void PlayMusic(string musicName, bool loop = true)
    {
        lastMusicName = currentMusicName;
        currentMusicName = musicName;
        if (!musicStatus || string.IsNullOrEmpty(musicName)) return;
        if (!musicAudioClipDictionary.TryGetValue(musicName, out int index)) return;
        if (musicAudioSource == null) return;
        musicAudioSource.Clip = musicAudioClipList[index];
        musicAudioSource.Loop = loop;
        musicAudioSource.Play();
    }

    public void StopMusic() => musicAudioSource?.Stop();

    public void PauseMusic()
    {
        if (musicStatus) musicAudioSource?.Pause();
    }

    /// <summary>Plays the music again from the start of its clip when it is not playing.</summary>
    public void RestoreMusic()
    {
        if (musicStatus && musicAudioSource is { IsPlaying: false }) musicAudioSource.Play();
    }

    public void Vibrate(VibrateLevel level)
    {
        if (!vibrateStatus) return;
        Runtime.Platform.Vibrate(level switch
        {
            VibrateLevel.Light => VibrationLevel.Light,
            VibrateLevel.Medium => VibrationLevel.Medium,
            VibrateLevel.Heavy => VibrationLevel.Heavy,
            _ => throw new ArgumentOutOfRangeException(nameof(level), level, "unknown vibrate level"),
        });
    }

    public bool MusicStatus
    {
        get => musicStatus;
        set
        {
            musicStatus = value;
            if (value)
            {
                Runtime.Preferences.SetInt(MusicKey, 1);
                PlayMusic(currentMusicName, true);
            }
            else
            {
                Runtime.Preferences.SetInt(MusicKey, 0);
                StopMusic();
            }
        }
    }

    /// <summary>Tones already sounding are not cut when this is switched off.</summary>
    public bool SoundStatus
    {
        get => soundStatus;
        set
        {
            soundStatus = value;
            Runtime.Preferences.SetInt(SoundKey, value ? 1 : 0);
        }
    }

    public bool VibrateStatus
    {
        get => vibrateStatus;
        set
        {
            vibrateStatus = value;
            Runtime.Preferences.SetInt(VibrateKey, value ? 1 : 0);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (musicAudioSource == null) return;
        if (paused) musicAudioSource.Pause();
        else if (musicStatus) musicAudioSource.UnPause();
    }
}
