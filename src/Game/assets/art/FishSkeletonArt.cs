/// <summary>
/// A fish design as the game uses it: a skeleton (body, tail, back fin, belly fin, side fin, eye, a golden shine)
/// with the skins "default" and "gold" and the looping swims "move" and "moveGold", and a still picture of the
/// whole fish for the tally and pop-ups. The skeleton's origin is the middle of the fish; it faces left.
/// "moveGold" also switches every part to its golden picture, so a golden fish shows gold whichever skin is set.
/// </summary>
static class FishSkeletonArt
{
    public const string GoldSkin = "gold";
    public const string Move = "move";
    public const string MoveGold = "moveGold";
    const string GoldSuffix = "_gold";

    sealed record Part(string Slot, Func<FishGeometry, Vector2> Joint, Action<ArtPiece, FishGeometry, FishPaint> Draw, string Parent = "body");

    /// <summary>Back to front. Each part's slot sits on a bone of the same name.</summary>
    static readonly Part[] Parts =
    [
        new("glow", _ => Vector2.Zero, FishExtraArt.Glow),
        new("tail", FishFinArt.TailJoint, FishFinArt.Tail),
        new("dorsal", g => FishFinArt.FinJoint(g, top: true), (p, g, paint) => FishFinArt.Fin(p, g, paint, top: true)),
        new("anal", g => FishFinArt.FinJoint(g, top: false), (p, g, paint) => FishFinArt.Fin(p, g, paint, top: false)),
        new("body", _ => Vector2.Zero, FishBodyArt.Draw),
        new("fin", FishFinArt.PectoralJoint, FishFinArt.Pectoral),
        new("eye", g => g.Eye, FishBodyArt.DrawEye),
    ];

    /// <summary>
    /// An eel's rear half bends in two pieces, cut where the second joint sits; each piece overlaps the cut a
    /// little, so the bend never opens a gap.
    /// </summary>
    static Part[] PartsFor(FishDesign d)
    {
        if (d.Form != FishForm.Eel) return Parts;
        static float Cut(FishGeometry g) => g.TailX + (g.TailTipX - g.TailX) * 0.45f;
        var front = new Part("tail", FishFinArt.TailJoint, (p, g, paint) =>
            p.Clipped(-g.Length, -g.Length, Cut(g) + 3, g.Length, q => FishFinArt.Tail(q, g, paint)));
        var back = new Part("tail2", g => new Vector2(Cut(g), 0), (p, g, paint) =>
            p.Clipped(Cut(g) - 3, -g.Length, g.Length, g.Length, q => FishFinArt.Tail(q, g, paint)), Parent: "tail");
        return [Parts[0], back, front, .. Parts[2..]];
    }

    /// <summary>The whole fish in one picture, its pivot at the skeleton's origin.</summary>
    public static Sprite Still(FishDesign d, FishPaint paint, string name) => Whole(d, paint).ToSprite(name, Vector2.Zero, ArtDetail.Still);

    /// <summary>Every part of the fish drawn into one piece, in frame units around the fish's middle.</summary>
    public static ArtPiece Whole(FishDesign d, FishPaint paint)
    {
        var g = new FishGeometry(d);
        var piece = new ArtPiece();
        foreach (var part in Parts) part.Draw(piece, g, paint);
        return piece;
    }

    public static SkeletonData Skeleton(FishDesign d)
    {
        var g = new FishGeometry(d);
        const float ppu = ArtUnits.WorldPpu;
        var data = new SkeletonData(d.Sprite);
        data.AddBone("root");
        data.AddBone("body", "root");
        var gold = data.AddSkin(GoldSkin);
        var parts = PartsFor(d);
        // Bones go parents first; the slots then follow the drawing order.
        foreach (var part in parts.OrderBy(p => p.Parent == "body" ? 0 : 1))
        {
            if (part.Slot is "body" or "glow") continue;
            var at = SkeletonMotion.ToUnits(part.Joint(g), ppu);
            var parent = parts.FirstOrDefault(p => p.Slot == part.Parent);
            var origin = parent == null ? Vector2.Zero : SkeletonMotion.ToUnits(parent.Joint(g), ppu);
            data.AddBone(part.Slot, part.Parent, at.X - origin.X, at.Y - origin.Y);
        }
        foreach (var part in parts)
        {
            var joint = part.Joint(g);
            var natural = MakePart(part, g, FishPaint.Natural, $"{d.Sprite}/{part.Slot}", joint);
            var golden = MakePart(part, g, FishPaint.Gold, $"{d.Sprite}/{part.Slot}{GoldSuffix}", joint);
            data.AddSlot(part.Slot, part.Slot is "body" or "glow" ? "body" : part.Slot, natural == null ? null : part.Slot);
            if (natural == null || golden == null) continue;
            data.DefaultSkin.Add(part.Slot, part.Slot, new RegionAttachment(natural));
            data.DefaultSkin.Add(part.Slot, part.Slot + GoldSuffix, new RegionAttachment(golden));
            gold.Add(part.Slot, part.Slot, new RegionAttachment(golden));
        }

        // Points the game may follow: the mouth (where a hook sits) and the tail tip (the edge test's trail).
        var mouth = SkeletonMotion.ToUnits(new Vector2(g.NoseX, g.NoseY), ppu);
        data.AddBone("mouth", "body", mouth.X, mouth.Y);
        var last = parts.First(p => p.Slot.StartsWith("tail"));
        data.AddBone("tail_tip", last.Slot, g.TailTipX / ppu - SkeletonMotion.ToUnits(last.Joint(g), ppu).X, 0);

        // A twinkle that only the golden swim shows.
        var shineAt = SkeletonMotion.ToUnits(new Vector2(g.X(0.45f), -g.TopH * 0.35f), ppu);
        data.AddBone("shine", "body", shineAt.X, shineAt.Y);
        data.AddSlot("shine", "shine");
        float shineScale = Math.Clamp(g.Height / 40f, 0.45f, 1.3f);
        data.DefaultSkin.Add("shine", "shine", new RegionAttachment(SparkleArt.Sprite) { ScaleX = shineScale, ScaleY = shineScale });

        AddSwim(data, d, parts, Move, d.SwimPeriod, 1f, golden: false);
        AddSwim(data, d, parts, MoveGold, d.SwimPeriod * 0.78f, 1.25f, golden: true);
        return data;
    }

    static Sprite? MakePart(Part part, FishGeometry g, FishPaint paint, string name, Vector2 joint)
    {
        var piece = new ArtPiece();
        part.Draw(piece, g, paint);
        return piece.Bounds.IsEmpty ? null : piece.ToSprite(name, joint, part.Slot == "glow" ? ArtDetail.Soft : ArtDetail.World);
    }

    static void AddSwim(SkeletonData data, FishDesign d, Part[] parts, string name, float period, float k, bool golden)
    {
        var a = data.AddAnimation(name, period);
        float bob = 0.008f * d.Length / 0.6f * k;
        switch (d.Form)
        {
            case FishForm.Ray:
                // Wings beat together; the whip tail trails behind.
                SkeletonMotion.Wave(a.Scale("dorsal"), period, new Vector2(1, 0.84f), new Vector2(0, 0.16f * k));
                SkeletonMotion.Wave(a.Scale("anal"), period, new Vector2(1, 0.84f), new Vector2(0, 0.16f * k));
                SkeletonMotion.Wave(a.Rotate("dorsal"), period, 4 * k);
                SkeletonMotion.Wave(a.Rotate("anal"), period, -4 * k);
                SkeletonMotion.Wave(a.Rotate("tail"), period, d.Wag * k, phase: 0.3f);
                SkeletonMotion.Wave(a.Translate("body"), period, 0, bob * 1.5f, phase: 0.5f);
                break;
            case FishForm.Eel:
                // A travelling wave: the body leads, each tail piece follows a little later.
                SkeletonMotion.Wave(a.Rotate("body"), period, 3f * k);
                SkeletonMotion.Wave(a.Rotate("tail"), period, -d.Wag * 0.5f * k, phase: 0.25f);
                SkeletonMotion.Wave(a.Rotate("tail2"), period, -d.Wag * 0.7f * k, phase: 0.5f);
                SkeletonMotion.Wave(a.Translate("body"), period, 0, bob, phase: 0.25f);
                SkeletonMotion.Wave(a.Rotate("fin"), period, 14 * k, phase: 0.25f, cycles: 2, centre: -6);
                SkeletonMotion.Wave(a.Rotate("dorsal"), period, 2.5f * k, phase: 0.15f);
                SkeletonMotion.Wave(a.Rotate("anal"), period, -2.5f * k, phase: 0.15f);
                break;
            default:
            {
                bool finSwimmer = d.Tail == FishTail.Clavus;
                SkeletonMotion.Wave(a.Rotate("tail"), period, d.Wag * k);
                SkeletonMotion.Wave(a.Rotate("body"), period, -2.2f * k, phase: 0.1f);
                SkeletonMotion.Wave(a.Translate("body"), period, 0, bob, phase: 0.25f);
                SkeletonMotion.Wave(a.Rotate("fin"), period, 15 * k, phase: 0.25f, cycles: 2, centre: -8);
                float fins = finSwimmer ? 14 : 4;
                SkeletonMotion.Wave(a.Rotate("dorsal"), period, fins * k, phase: 0.2f);
                SkeletonMotion.Wave(a.Rotate("anal"), period, (finSwimmer ? fins : -fins) * k, phase: 0.2f);
                break;
            }
        }
        if (!golden) return;
        foreach (var part in parts)
            if (data.FindSlot(part.Slot)!.AttachmentName != null)
                a.Attachment(part.Slot).Add(0, part.Slot + GoldSuffix);
        a.Attachment("shine").Add(0, "shine");
        SkeletonMotion.Wave(a.Rotate("shine"), period, 30);
        SkeletonMotion.Wave(a.Scale("shine"), period, new Vector2(0.75f, 0.75f), new Vector2(0.4f, 0.4f), phase: 0.25f);
        a.Color("shine").Add(0, Color.White).Add(period * 0.5f, Color.White.WithAlpha(0.35f)).Add(period, Color.White);
    }
}
