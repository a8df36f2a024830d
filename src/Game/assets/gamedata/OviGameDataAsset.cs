using OviGame;

/// <summary>
/// Makes the configuration asset "GameData/OviGameData": contact settings, the synthesized clip lists and the sprite
/// collections. The clips take a moment to synthesize, so they are made on a worker thread while the boot fetches the
/// time; <see cref="ClipsReady"/> tells the boot when it may start the audio.
/// </summary>
public static class OviGameDataAsset
{
    static readonly RuntimeSlot<Task<SoundClipSet>> clips = new();
    // The boot's look at the worker: when it is seen done is thread timing, so it goes through the outside world.
    static readonly RuntimeSlot<OutsideCall> clipsMade = new();
    static readonly RuntimeSlot<ClipShare> made = new();

    /// <summary>The name under which the moment the clips were ready goes into a replay.</summary>
    public const string ClipsChannel = "sound synthesis";

    /// <summary>The share of the clips synthesized so far, written by the worker threads.</summary>
    sealed class ClipShare
    {
        float share;
        public float Value { get => Volatile.Read(ref share); set => Volatile.Write(ref share, value); }
    }

    public static void Register(Resources resources) => resources.Register(OviGameData.ResourcePath, Make);

    /// <summary>
    /// The asset with clips made beforehand, for hosts that run many games in one process (the balance simulator):
    /// the clips are shared, so they must only ever meet a silent audio backend, which keeps no handle in them.
    /// </summary>
    public static void Register(Resources resources, SoundClipSet madeClips) => resources.Register(OviGameData.ResourcePath, () =>
    {
        var asset = new OviGameData
        {
            toneAudioClipList = new List<AudioClip>(madeClips.Tones),
            musicAudioClipList = new List<AudioClip>(madeClips.Music),
        };
        FishingAssets.AddSpriteCollections(asset);
        return asset;
    });

    /// <summary>True once the clip lists are filled (or synthesis failed and they stay empty).</summary>
    public static bool ClipsReady => clipsMade.Value is not { IsDone: false };

    /// <summary>
    /// How far the synthesis has come, 0 to 1 (1 when the clips were made beforehand), for the loading bar only: it
    /// reads the workers' count directly, not through the outside world, so it never decides anything.
    /// </summary>
    public static float ClipsProgress => made.Value?.Value ?? 1f;

    static OviGameData Make()
    {
        var asset = new OviGameData();
        var data = GameData.Instance;
        int goldenCount = data.globalConstDataList.Count > 0 ? data.globalConstDataList[0].catchedGoldFish : SoundLibrary.DefaultGoldenCount;
        var share = made.Value = new ClipShare();
        var task = Task.Run(() => SoundLibrary.Build(goldenCount, p => share.Value = p));
        clips.Value = task;
        clipsMade.Value = Runtime.Current.Outside.Await(ClipsChannel, task);
        task.ContinueWith(t =>
        {
            if (t.IsFaulted) Log.Error("sounds could not be made: " + t.Exception?.GetBaseException().Message);
        }, TaskScheduler.Default);
        FishingAssets.AddSpriteCollections(asset);
        return asset;
    }

    /// <summary>Moves the finished clips into the asset (called on the main loop once <see cref="ClipsReady"/>).</summary>
    public static void TakeClips(OviGameData asset)
    {
        if (clips.Value is not { IsCompletedSuccessfully: true } task) return;
        asset.toneAudioClipList = task.Result.Tones;
        asset.musicAudioClipList = task.Result.Music;
    }
}
