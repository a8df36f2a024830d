/*
 * Builds a small skeleton in code and puts it into a headless scene, so animation tests need no
 * asset files. Build makes the bones, slots, skins and one short animation per feature; Spawn
 * attaches that data, or data supplied by the test, to a new scene object. The sprites are static
 * and shared by all builds, which lets a test recognise an attachment by its sprite.
 */
namespace Tidecast.Engine.Tests.Animation;

/// <summary>
/// A two-bone arm for the animation tests: "upper" at the root, "hand" 2 units along it. Slots "body" (on the root,
/// with a boat slot under it for skins) and "hand" (attachment "open", 0.5 units along the hand bone).
/// </summary>
static class ArmSkeleton
{
    public static readonly Sprite Open = MakeSprite("open");
    public static readonly Sprite Fist = MakeSprite("fist");
    public static readonly Sprite Body = MakeSprite("body");
    public static readonly Sprite BodyRed = MakeSprite("body_red");
    public static readonly Sprite Boat101 = MakeSprite("boat101");

    /// <summary>
    /// The declared size is 10 × 10 although the image behind it is a single pixel.
    /// </summary>
    static Sprite MakeSprite(string name) => new(name, 10, 10, () => new RgbaImage(1, 1));

    public static SkeletonData Build()
    {
        var data = new SkeletonData("arm");
        data.AddBone("root");
        data.AddBone("upper", "root");
        data.AddBone("hand", "upper", x: 2);
        data.AddSlot("boat", "root", "boat");
        data.AddSlot("body", "root", "body");
        data.AddSlot("hand", "hand", "open");
        data.DefaultSkin
            .Add("body", "body", new RegionAttachment(Body))
            .Add("hand", "open", new RegionAttachment(Open) { X = 0.5f })
            .Add("hand", "fist", new RegionAttachment(Fist) { X = 0.5f });
        // The default skin has nothing for the boat slot, so it stays empty unless this skin is
        // used.
        data.AddSkin("chuan101").Add("boat", "boat", new RegionAttachment(Boat101));
        // Uses the same slot and attachment name as the default skin, so it replaces the body
        // sprite.
        data.AddSkin("red").Add("body", "body", new RegionAttachment(BodyRed));

        data.AddAnimation("swing").Rotate("upper").Add(0, 0).Add(1, 90);
        // Stepped holds 0 degrees until the key at 1 s, then jumps to 90.
        data.AddAnimation("swingStepped").Rotate("upper").Add(0, 0, KeyCurve.Stepped).Add(1, 90);
        data.AddAnimation("swingEased").Rotate("upper").Add(0, 0, KeyCurve.Bezier(0, 0, 0, 1)).Add(1, 90);
        data.AddAnimation("slide").Translate("upper").Add(0, 0, 0).Add(1, 1, 1);
        data.AddAnimation("stretch").Scale("upper").Add(0, 1, 1).Add(1, 3, 1);
        data.AddAnimation("hold90").Rotate("upper").Add(0, 90);
        data.AddAnimation("hold0").Rotate("upper").Add(0, 0);
        var grab = data.AddAnimation("grab", duration: 1);
        // The null key empties the slot from 0.8 s on.
        grab.Attachment("hand").Add(0.5f, "fist").Add(0.8f, null);
        grab.Color("body").Add(0, Color.White).Add(1, new Color(1, 1, 1, 0));
        // There are no pose keys here, so the length is given outright; the event falls halfway
        // through.
        data.AddAnimation("once", duration: 0.5f).Event(0.25f, "splash");
        return data;
    }

    public static SkeletonAnimation Spawn(HeadlessHost host, SkeletonData? data = null, string name = "fisherman")
    {
        // Comes first because the scene object is created without naming a runtime.
        host.Runtime.MakeCurrent();
        var obj = new SceneObject(name);
        var skeleton = obj.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data ?? Build();
        // With no mix time, a change of animation takes effect at once instead of blending, so
        // poses can be checked exactly.
        skeleton.AnimationState.DefaultMix = 0;
        return skeleton;
    }
}
