/// <summary>
/// The template of a map's boss: the Boss behaviour on the root, whose origin is the boss's mouth ("hook_place",
/// where the line ends while it holds the hook); the picture "sk" (a skeleton with "fly", "attack", "pull" and "hurt"
/// when the art has one) lies behind the mouth, facing left. With a skeleton that has a "mouth" bone, the line's end
/// follows the animated mouth.
/// </summary>
static class BossTemplate
{
    public const string PathPrefix = "Fishing/Boss_";
    const string MouthBone = "mouth";

    public static string PathOf(string mapId) => PathPrefix + mapId;

    public static SceneObject Build(BossData record)
    {
        string art = "boss_" + record.mapId;
        var root = new SceneObject("Boss_" + record.mapId);
        var boss = root.AddComponent<Boss>();
        boss.bossId = record.id;
        boss.sprite = ArtLibrary.Sprite(art);

        var sk = new SceneObject("sk", root.Node);
        var drawer = ArtFit.Figure(sk, art, WorldOrder.Boss);
        var mouth = new SceneObject("hook_place", root.Node);
        boss.hookPlaceTransform = mouth.Node;

        if (drawer is SkeletonAnimation skeleton && skeleton.FindBone(MouthBone) is { } bone)
        {
            var at = skeleton.GetBoneWorldPosition(bone);
            sk.Node.LocalPosition = new Vector3(-at.X, -at.Y, 0);
            var follower = mouth.AddComponent<BoneFollower>();
            follower.SkeletonAnimation = skeleton;
            follower.BoneName = MouthBone;
        }
        else
        {
            // No bones: the mouth is taken near the left end of the picture.
            var size = boss.sprite.SizeInUnits;
            sk.Node.LocalPosition = new Vector3(boss.sprite.Pivot.X * size.X - 0.08f * size.X, 0, 0);
        }
        return root;
    }
}
