/// <summary>
/// The fisherman's skeleton: the boat (one skin per boat, "chuan" + id; the default skin carries the first boat),
/// the seated body with two two-part arms, the rod with its reel and crank, and "hook_bone" at the rod tip. Its
/// origin is on the waterline under his seat. Animations: "changtai" (idle loop), "xiagou" and "goldenXiagou"
/// (the cast), "shougou" (reel in), "shengli" (cheer), "gouZiRongHe" (the hook turns golden; starts and ends in the
/// idle pose, so it may loop).
/// </summary>
static class FishermanSkeletonArt
{
    public const string Name = "fisherman";
    /// <summary>
    /// Callers find the line's upper end by this name, so it has to match the bone that Build adds
    /// under the rod.
    /// </summary>
    public const string HookBone = "hook_bone";
    public const string SkinPrefix = "chuan";
    /// <summary>
    /// These are the names Build registers its animations under, in the same order. Adding or
    /// renaming one means changing both this list and the call that creates the animation.
    /// </summary>
    public static readonly string[] AnimationNames = ["changtai", "xiagou", "goldenXiagou", "shougou", "shengli", "gouZiRongHe"];

    const float Ppu = ArtUnits.WorldPpu;
    /// <summary>How far the seated man is raised above the drawing's seat, so his chest clears every gunwale.</summary>
    static readonly Vector2 Lift = new(0, -7);

    /// <summary>
    /// Makes a fresh skeleton on each call: bones first, then slots in drawing order, then skins,
    /// and animations last, because they refer to bones and slots by name.
    /// </summary>
    public static SkeletonData Build()
    {
        var data = new SkeletonData(Name);
        var frame = new Dictionary<string, Vector2>();
        // Takes a joint's place in the drawing and stores the bone as an offset from its parent. A
        // parent has to be added before its children, or the lookup in frame throws. The torso
        // gets Hip + Lift, since the boat sits at zero, while the head gets just Neck - Hip
        // because the lift is in both places and cancels out.
        void Bone(string name, string? parent, Vector2 at)
        {
            // The root and the boat stay on the waterline; only the man and his tackle rise, by 7
            // drawing units (y points down, so up is negative).
            if (name is not ("root" or "boat")) at += Lift;
            frame[name] = at;
            var rel = SkeletonMotion.ToUnits(at - (parent == null ? Vector2.Zero : frame[parent]), Ppu);
            data.AddBone(name, parent, rel.X, rel.Y);
        }
        Bone("root", null, Vector2.Zero);
        Bone("boat", "root", Vector2.Zero);
        Bone("torso", "boat", FishermanArt.Hip);
        Bone("head", "torso", FishermanArt.Neck);
        Bone("arm_far", "torso", FishermanArt.FarShoulder);
        Bone("forearm_far", "arm_far", FishermanArt.FarElbow);
        Bone("arm_near", "torso", FishermanArt.NearShoulder);
        Bone("forearm_near", "arm_near", FishermanArt.NearElbow);
        Bone("rod", "forearm_near", FishermanArt.NearHand);
        Bone("reel", "rod", FishermanArt.Reel);
        // Starts at the same point as the reel, so its offset is zero. It is a bone of its own so
        // that ReelIn can turn the handle while the reel's body stays still.
        Bone("crank", "reel", FishermanArt.Reel);
        Bone("rod_tip", "rod", FishermanArt.RodTip);
        // Shares its place with rod_tip but is kept apart: Cast and GoldenHook scale and spin
        // rod_tip for their effects, and the line's end must not follow that.
        Bone(HookBone, "rod", FishermanArt.RodTip);

        // Makes the picture of one body or tackle part. The drawing and its pivot are shifted by
        // the same Lift, so the pivot still falls on the joint where Bone put the matching bone;
        // shifting one alone would draw the part 7 units off.
        Sprite Part(string name, Vector2 pivot, Action<ArtPiece> draw)
        {
            var p = new ArtPiece();
            p.Sub(Transform2D.Translate(Lift.X, Lift.Y), draw);
            return p.ToSprite($"{Name}/{name}", pivot + Lift, ArtDetail.World, Ppu);
        }
        // Makes a picture without the lift, pivoted on the drawing's origin. That suits the hull,
        // whose bone is at the origin, and the orb, which is drawn around the origin and hung on
        // rod_tip.
        Sprite Boat(string name, Action<ArtPiece> draw)
        {
            var p = new ArtPiece();
            draw(p);
            return p.ToSprite($"{Name}/{name}", Vector2.Zero, ArtDetail.World, Ppu);
        }

        // Back to front.
        (string Slot, string Bone, Sprite Sprite)[] parts =
        [
            ("arm_far", "arm_far", Part("arm_far", FishermanArt.FarShoulder, FishermanArt.FarUpperArm)),
            ("forearm_far", "forearm_far", Part("forearm_far", FishermanArt.FarElbow, FishermanArt.FarForearm)),
            ("torso", "torso", Part("torso", FishermanArt.Hip, FishermanArt.Torso)),
            ("head", "head", Part("head", FishermanArt.Neck, FishermanArt.Head)),
            ("rod", "rod", Part("rod", FishermanArt.NearHand, p => FishermanArt.Rod(p))),
            ("reel", "reel", Part("reel", FishermanArt.Reel, FishermanArt.ReelBody)),
            ("crank", "crank", Part("crank", FishermanArt.Reel, FishermanArt.Crank)),
            ("arm_near", "arm_near", Part("arm_near", FishermanArt.NearShoulder, FishermanArt.NearUpperArm)),
            ("forearm_near", "forearm_near", Part("forearm_near", FishermanArt.NearElbow, FishermanArt.NearForearm)),
        ];
        // Slots are drawn in the order they are added. The hull is split in two so that the man
        // sits inside it: this half goes behind him, boat_front over him.
        data.AddSlot("boat_back", "boat", "boat_back");
        foreach (var (slot, bone, sprite) in parts)
        {
            // The slot's name doubles as the name of its attachment, so the third argument here
            // and the key given to the default skin below must stay equal for the part to show.
            data.AddSlot(slot, bone, slot);
            data.DefaultSkin.Add(slot, slot, new RegionAttachment(sprite));
        }
        data.AddSlot("boat_front", "boat", "boat_front");
        // This slot and the orb's name no attachment, so they stay empty until an animation puts
        // "sparkle" or "orb" in them.
        data.AddSlot("fx", "rod_tip");
        data.AddSlot("orb", "rod_tip");
        // A second picture for the rod slot with the same pivot as the plain rod, so an animation
        // can swap the two without the rod jumping.
        data.DefaultSkin.Add("rod", "rod_gold", new RegionAttachment(Part("rod_gold", FishermanArt.NearHand, p => FishermanArt.Rod(p, golden: true))));
        data.DefaultSkin.Add("fx", "sparkle", new RegionAttachment(SparkleArt.Sprite));
        data.DefaultSkin.Add("orb", "orb", new RegionAttachment(Boat("orb", FishermanArt.Orb)));

        foreach (var id in BoatArt.Ids)
        {
            var back = Boat($"boat{id}_back", p => BoatArt.Back(p, id));
            var front = Boat($"boat{id}_front", p => BoatArt.Front(p, id));
            // Each boat's skin uses the same two attachment names, so changing the skin changes
            // the hull while the slots stay as they are.
            var skin = data.AddSkin(SkinPrefix + id);
            skin.Add("boat_back", "boat_back", new RegionAttachment(back));
            skin.Add("boat_front", "boat_front", new RegionAttachment(front));
            // The first boat is also put in the default skin, sharing the same two sprites, so a
            // skeleton with no boat skin chosen still has a hull.
            if (id == BoatArt.Ids[0])
            {
                data.DefaultSkin.Add("boat_back", "boat_back", new RegionAttachment(back));
                data.DefaultSkin.Add("boat_front", "boat_front", new RegionAttachment(front));
            }
        }

        Idle(data);
        Cast(data, "xiagou", golden: false);
        Cast(data, "goldenXiagou", golden: true);
        ReelIn(data);
        Cheer(data);
        GoldenHook(data);
        return data;
    }

    /// <summary>
    /// Adds keys that all use the same easing. Angles are offsets from the rest pose, and each list
    /// passed in starts at 0 degrees and returns to 0 at the animation's end, which lets animations
    /// follow one another without a jump.
    /// </summary>
    static void Keys(RotateTimeline t, params (float Time, float Degrees)[] keys)
    {
        foreach (var (time, degrees) in keys) t.Add(time, degrees, SkeletonMotion.Ease);
    }

    static void Idle(SkeletonData data)
    {
        // The loop's length, handed to each wave as well so that they all close where they began.
        // The differing phases keep the parts from moving in lockstep.
        const float T = 2.4f;
        var a = data.AddAnimation("changtai", T);
        SkeletonMotion.Wave(a.Rotate("boat"), T, 1.2f);
        SkeletonMotion.Wave(a.Translate("boat"), T, 0, 0.012f, phase: 0.25f);
        // Breathing: the scale swings around 1, by 2.2% in height and 0.8% in width.
        SkeletonMotion.Wave(a.Scale("torso"), T, Vector2.One, new Vector2(0.008f, 0.022f), phase: 0.1f);
        SkeletonMotion.Wave(a.Rotate("torso"), T, 1f, phase: 0.4f);
        SkeletonMotion.Wave(a.Rotate("head"), T, 2.5f, phase: 0.2f);
        SkeletonMotion.Wave(a.Rotate("arm_near"), T, 2f, phase: 0.5f);
        // Two cycles in the loop, one each 1.2 s. The count must stay whole, or the rod would jump
        // when the loop restarts.
        SkeletonMotion.Wave(a.Rotate("rod"), T, 3f, phase: 0.3f, cycles: 2);
        SkeletonMotion.Wave(a.Rotate("arm_far"), T, 2f, phase: 0.55f);
    }

    /// <summary>The rod swings back over the shoulder, then whips forward and settles.</summary>
    static void Cast(SkeletonData data, string name, bool golden)
    {
        // Wind-up until 0.3 s, whip until 0.48 s, then settling. Turns add up along torso, arm,
        // forearm and rod: at 0.3 s the rod is at -6 - 45 - 15 - 32 = -98 degrees against the
        // boat, and at 0.48 s at 8 + 20 + 10 + 24 = 62.
        var a = data.AddAnimation(name, 0.8f);
        Keys(a.Rotate("torso"), (0, 0), (0.3f, -6), (0.48f, 8), (0.8f, 0));
        Keys(a.Rotate("head"), (0, 0), (0.3f, -6), (0.48f, 5), (0.8f, 0));
        Keys(a.Rotate("arm_near"), (0, 0), (0.3f, -45), (0.48f, 20), (0.8f, 0));
        Keys(a.Rotate("forearm_near"), (0, 0), (0.3f, -15), (0.48f, 10), (0.8f, 0));
        Keys(a.Rotate("rod"), (0, 0), (0.3f, -32), (0.48f, 24), (0.8f, 0));
        Keys(a.Rotate("arm_far"), (0, 0), (0.3f, -35), (0.48f, 16), (0.8f, 0));
        Keys(a.Rotate("forearm_far"), (0, 0), (0.3f, -10), (0.48f, 8), (0.8f, 0));
        Keys(a.Rotate("boat"), (0, 0), (0.48f, 2), (0.8f, 0));
        if (!golden) return;
        // A golden rod and a twinkle that bursts from its tip as the line flies.
        a.Attachment("rod").Add(0, "rod_gold");
        // The sparkle appears as the whip starts; the null key empties the slot again at the end.
        a.Attachment("fx").Add(0.3f, "sparkle").Add(0.8f, null);
        a.Scale("rod_tip").Add(0.3f, 0.4f, 0.4f, SkeletonMotion.Out).Add(0.55f, 1.8f, 1.8f).Add(0.8f, 0.6f, 0.6f);
        a.Rotate("rod_tip").Add(0.3f, 0).Add(0.8f, -180);
        // The fade reaches zero alpha at 0.8 s, just when the attachment is removed, so the
        // sparkle does not pop out of sight.
        a.Color("fx").Add(0.3f, Color.White).Add(0.6f, Color.White).Add(0.8f, Color.White.WithAlpha(0));
    }

    /// <summary>The rod lifts, the far hand winds the crank round and round, then all settles.</summary>
    static void ReelIn(SkeletonData data)
    {
        var a = data.AddAnimation("shougou", 0.8f);
        Keys(a.Rotate("torso"), (0, 0), (0.15f, -5), (0.65f, -4), (0.8f, 0));
        Keys(a.Rotate("arm_near"), (0, 0), (0.15f, -18), (0.65f, -16), (0.8f, 0));
        Keys(a.Rotate("rod"), (0, 0), (0.15f, -20), (0.65f, -18), (0.8f, 0));
        // Two full turns, so the handle ends exactly where it rests.
        a.Rotate("crank").Add(0.1f, 0).Add(0.7f, -720);
        var fore = a.Rotate("forearm_far");
        var upper = a.Rotate("arm_far");
        fore.Add(0, 0);
        upper.Add(0, 0);
        // Nine samples, 0.075 s and a quarter turn apart, make two circles over the same 0.1 to
        // 0.7 s as the crank; change one and the other must follow.
        for (int i = 0; i <= 8; i++)
        {
            float t = 0.1f + 0.6f * i / 8f, turn = MathF.Tau * 2 * i / 8f;
            // Sine here and cosine for the upper arm are a quarter turn apart, which makes the
            // hand circle. At i = 1, t is 0.175 and the angles are 4 and -12; at i = 2, t is 0.25
            // and they are -14 and -20.
            fore.Add(t, -14 + 18 * MathF.Sin(turn));
            upper.Add(t, -12 + 8 * MathF.Cos(turn));
        }
        fore.Add(0.8f, 0);
        upper.Add(0.8f, 0);
        Keys(a.Rotate("head"), (0, 0), (0.2f, -4), (0.8f, 0));
    }

    /// <summary>Both arms up, rod held high, a little hop; then back to the seat.</summary>
    static void Cheer(SkeletonData data)
    {
        var a = data.AddAnimation("shengli", 1f);
        // The near arm goes up and out in front of his face, the rod held upright; the far arm waves behind the hat.
        Keys(a.Rotate("arm_near"), (0, 0), (0.22f, -93), (0.42f, -82), (0.62f, -96), (0.8f, -85), (1f, 0));
        // Bends against the upper arm to bring the rod upright: at 0.22 s, -93 + 48 leaves the
        // forearm at -45 degrees against the torso.
        Keys(a.Rotate("forearm_near"), (0, 0), (0.22f, 48), (0.42f, 40), (0.62f, 50), (0.8f, 42), (1f, 0));
        Keys(a.Rotate("rod"), (0, 0), (0.22f, 2), (0.42f, 10), (0.62f, -4), (1f, 0));
        Keys(a.Rotate("arm_far"), (0, 0), (0.22f, -204), (0.42f, -190), (0.62f, -208), (0.8f, -192), (1f, 0));
        Keys(a.Rotate("forearm_far"), (0, 0), (0.22f, 83), (0.42f, 60), (0.62f, 88), (0.8f, 62), (1f, 0));
        Keys(a.Rotate("head"), (0, 0), (0.22f, -10), (0.62f, -8), (1f, 0));
        Keys(a.Rotate("torso"), (0, 0), (0.22f, -5), (0.62f, -3), (1f, 0));
        // Moving the torso lifts head, arms and rod with it, as they hang from it, while the boat
        // stays down. The second hop is slightly lower, 0.045 after 0.05.
        var hop = a.Translate("torso");
        hop.Add(0, 0, 0, SkeletonMotion.Out).Add(0.22f, 0, 0.05f, SkeletonMotion.Ease).Add(0.42f, 0, 0.01f, SkeletonMotion.Out)
            .Add(0.62f, 0, 0.045f, SkeletonMotion.Ease).Add(1f, 0, 0);
        Keys(a.Rotate("boat"), (0, 0), (0.3f, -2), (0.7f, 1.5f), (1f, 0));
    }

    /// <summary>He raises the rod to the sky; a golden orb swells at its tip, pulses and melts into it.</summary>
    static void GoldenHook(SkeletonData data)
    {
        var a = data.AddAnimation("gouZiRongHe", 1.6f);
        Keys(a.Rotate("arm_near"), (0, 0), (0.35f, -58), (1.25f, -62), (1.6f, 0));
        Keys(a.Rotate("forearm_near"), (0, 0), (0.35f, -12), (1.25f, -10), (1.6f, 0));
        Keys(a.Rotate("rod"), (0, 0), (0.35f, 10), (1.25f, 8), (1.6f, 0));
        Keys(a.Rotate("arm_far"), (0, 0), (0.35f, -80), (0.8f, -90), (1.25f, -82), (1.6f, 0));
        Keys(a.Rotate("forearm_far"), (0, 0), (0.35f, -30), (1.6f, 0));
        Keys(a.Rotate("head"), (0, 0), (0.35f, -9), (1.25f, -9), (1.6f, 0));
        a.Attachment("orb").Add(0.2f, "orb").Add(1.45f, null);
        a.Attachment("fx").Add(0.2f, "sparkle").Add(1.45f, null);
        // The rod turns gold just after the orb's peak at 0.8 s and is plain again before the end,
        // so a loop restarts cleanly. The key at 0 sets the plain rod whatever was shown before.
        a.Attachment("rod").Add(0, "rod").Add(0.9f, "rod_gold").Add(1.55f, "rod");
        var grow = a.Scale("rod_tip");
        // Orb and sparkle both hang on rod_tip, so this one timeline sizes the two. They are
        // visible from 0.2 to 1.45 s only; the return to full size after that is unseen.
        grow.Add(0, 0.2f, 0.2f).Add(0.2f, 0.2f, 0.2f, SkeletonMotion.Out).Add(0.55f, 1f, 1f, SkeletonMotion.Ease).Add(0.8f, 1.25f, 1.25f, SkeletonMotion.Ease)
            .Add(1.05f, 1f, 1f, SkeletonMotion.Ease).Add(1.45f, 0.1f, 0.1f).Add(1.6f, 1f, 1f);
        a.Rotate("rod_tip").Add(0.2f, 0).Add(1.45f, -240);
    }
}
