namespace OviGame;

/// <summary>The configuration asset's sprite collections, looked up by collection name.</summary>
public sealed class SpriteCollectionConfig
{
    public List<SpriteCollection> uiSpriteCollectionList = new();
    public Dictionary<string, SpriteCollection> uiSpriteCollectionDictionary = new();

    /// <summary>Builds every collection's dictionary, then the dictionary of collections; a repeated name keeps the first.</summary>
    public void Init()
    {
        foreach (var c in uiSpriteCollectionList) c.Init();
        uiSpriteCollectionDictionary = new Dictionary<string, SpriteCollection>();
        foreach (var c in uiSpriteCollectionList) uiSpriteCollectionDictionary.TryAdd(c.listName, c);
    }

    public Dictionary<string, Sprite>? GetSpriteDictionary(string name)
    {
        if (uiSpriteCollectionDictionary.TryGetValue(name, out var c)) return c.spriteDictionary;
        Log.Error("不包含指定名字的ui sprite 字典：" + name);
        return null;
    }

    public List<Sprite>? GetSpriteList(string name)
    {
        if (uiSpriteCollectionDictionary.TryGetValue(name, out var c)) return c.spriteList;
        Log.Error("不包含指定名字的ui sprite 字典：" + name);
        return null;
    }
}
