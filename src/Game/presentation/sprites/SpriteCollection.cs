namespace OviGame;

/// <summary>A named, ordered list of sprites with a lookup by sprite name.</summary>
public sealed class SpriteCollection
{
    public string listName = "";
    public List<Sprite> spriteList = new();
    public Dictionary<string, Sprite> spriteDictionary = new();

    public SpriteCollection() { }

    public SpriteCollection(string listName, IEnumerable<Sprite> sprites)
    {
        this.listName = listName;
        spriteList.AddRange(sprites);
    }

    /// <summary>One entry per sprite, keyed by its name; a repeated name keeps the first sprite.</summary>
    public void Init()
    {
        spriteDictionary = new Dictionary<string, Sprite>();
        foreach (var s in spriteList) spriteDictionary.TryAdd(s.Name, s);
    }
}
