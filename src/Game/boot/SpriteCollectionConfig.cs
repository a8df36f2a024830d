namespace OviGame;

// The named sprite collections; their contents come with the sprite-collection work.
public sealed class SpriteCollectionConfig
{
}
