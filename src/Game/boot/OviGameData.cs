namespace OviGame;

/// <summary>
/// The framework's configuration asset: ad and contact settings, the sound clip lists and the sprite collections.
/// Registered by the game's assets under <see cref="ResourcePath"/>.
/// </summary>
public sealed class OviGameData
{
    public const string ResourcePath = "GameData/OviGameData";

    static readonly RuntimeSlot<OviGameData> instance = new();

    public PluginManagerConfig pluginManagerConfig = new();
    public List<AudioClip> toneAudioClipList = new();
    public List<AudioClip> musicAudioClipList = new();
    public SpriteCollectionConfig spriteCollectionConfig = new();

    /// <summary>The loaded asset; loaded on first read, and empty when the resource is missing or of another type.</summary>
    public static OviGameData? Instance => instance.Value ??= Runtime.Current.Resources.Load<OviGameData>(ResourcePath);

    /// <summary>Makes this asset the instance and builds its sprite collections' lookups.</summary>
    public void Init()
    {
        instance.Value = this;
        spriteCollectionConfig.Init();
    }
}
