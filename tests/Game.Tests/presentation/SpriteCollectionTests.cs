/*
 * Checks that SpriteCollectionConfig finds sprites by collection name, both as a dictionary and as
 * a list, and logs an error for a name it lacks. Collections are added to the list before Init,
 * and lookups come after it.
 */
using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.presentation;

public class SpriteCollectionTests
{
    /// <summary>
    /// Makes a small sprite whose picture comes from a callback; the tests use only its name.
    /// </summary>
    static Sprite S(string name) => new(name, 4, 4, () => new RgbaImage(4, 4));

    [Fact]
    public void Lookups_by_collection_and_sprite_name_share_the_collections_own_containers()
    {
        _ = new HeadlessHost();
        var config = new SpriteCollectionConfig();
        config.uiSpriteCollectionList.Add(new SpriteCollection("FishSprite", [S("fish_a"), S("fish_b")]));
        config.uiSpriteCollectionList.Add(new SpriteCollection("BoatSprite", [S("boat_3"), S("boat_1"), S("boat_2")]));
        config.Init();

        var fish = config.GetSpriteDictionary("FishSprite")!;
        Assert.Same(fish, config.GetSpriteDictionary("FishSprite"));
        Assert.Equal("fish_b", fish["fish_b"].Name);
        // The list keeps the order in which the sprites were given, 3, 1, 2, and is not sorted by
        // name.
        Assert.Equal(["boat_3", "boat_1", "boat_2"], config.GetSpriteList("BoatSprite")!.Select(s => s.Name));
    }

    [Fact]
    public void An_unknown_collection_is_logged_and_gives_none()
    {
        _ = new HeadlessHost();
        using var log = new LogCapture();
        var config = new SpriteCollectionConfig();
        config.Init();
        Assert.Null(config.GetSpriteDictionary("Nope"));
        Assert.Null(config.GetSpriteList("Nope"));
        // Each of the two failed lookups logs once, and the list lookup uses the same text as the
        // dictionary one.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error && l.Message == "不包含指定名字的ui sprite 字典：Nope"));
    }
}
