/// <summary>
/// The template of a map's boss: the Boss behaviour on the root, whose origin is the boss's mouth ("hook_place",
/// where the line ends while it holds the hook); the picture "sk" (a skeleton with "fly", "attack", "pull" and "hurt"
/// when the art has one) lies behind the mouth, facing left.
/// </summary>
static class BossTemplate
{
    public const string PathPrefix = "Fishing/Boss_";
    const float Width = 1.6f;

    public static string PathOf(string mapId) => PathPrefix + mapId;

    public static SceneObject Build(BossData record)
    {
        string art = "boss_" + record.mapId;
        var root = new SceneObject("Boss_" + record.mapId);
        var boss = root.AddComponent<Boss>();
        boss.bossId = record.id;
        boss.sprite = ArtLibrary.Sprite(art);

        float s = ArtFit.ToWidth(boss.sprite, Width);
        var sk = new SceneObject("sk", root.Node);
        ArtFit.Figure(sk, art, WorldOrder.Boss);
        sk.Node.LocalScale = new Vector3(s, s, 1);
        sk.Node.LocalPosition = new Vector3(Width * 0.42f, 0, 0);

        var mouth = new SceneObject("hook_place", root.Node);
        boss.hookPlaceTransform = mouth.Node;
        return root;
    }
}
