/// <summary>
/// The little dog sitting on the beach ("dog"): a tan pup with a white chest and muzzle, floppy brown ears, a red
/// collar with a golden tag and a curly tail, about half a unit tall, facing left; pivot on the ground under it.
/// As a sprite it sits still; as a skeleton it breathes ("idle0", looped), wags ("idle1"), tilts its head ("idle2")
/// and hops with a bark ("idle3").
/// </summary>
static class DogArt
{
    public const string Name = "dog";
    /// <summary>
    /// TailRoot and Neck are in drawing pixels, with y growing downwards and the ground at 0.
    /// Skeleton uses each twice, as bone position and as sprite pivot. Tail draws from TailRoot, so
    /// shape and hinge move together; Head has its own centre, so changing Neck moves the hinge
    /// alone.
    /// </summary>
    static readonly Vector2 TailRoot = new(20, -22);
    static readonly Vector2 Neck = new(-8, -40);
    static readonly Color Fur = Color.Hex("#e8a860");
    static readonly Color Ear = Color.Hex("#9a5a2a");
    static readonly Color Chest = Color.Hex("#fff4e4");

    /// <summary>
    /// Later parts cover earlier ones, so the tail goes behind the body and the head in front.
    /// Skeleton adds its slots in the same order; change both together.
    /// </summary>
    public static Sprite Still()
    {
        var p = new ArtPiece();
        Tail(p);
        Body(p);
        Head(p);
        return p.ToSprite(Name, Vector2.Zero, ArtDetail.World);
    }

    static void Tail(ArtPiece p)
    {
        // The same curve is stroked twice, 11 wide in ink and then 7 wide in fur, which leaves a
        // 2-pixel outline on both sides. Edit the two paths alike or the outline slips.
        p.Stroke(pen => pen.MoveTo(TailRoot.X - 4, TailRoot.Y + 4).QuadTo(TailRoot.X + 20, TailRoot.Y, TailRoot.X + 16, TailRoot.Y - 18)
            .QuadTo(TailRoot.X + 12, TailRoot.Y - 28, TailRoot.X + 4, TailRoot.Y - 22), ArtPalette.Ink(Fur), 11);
        p.Stroke(pen => pen.MoveTo(TailRoot.X - 4, TailRoot.Y + 4).QuadTo(TailRoot.X + 20, TailRoot.Y, TailRoot.X + 16, TailRoot.Y - 18)
            .QuadTo(TailRoot.X + 12, TailRoot.Y - 28, TailRoot.X + 4, TailRoot.Y - 22), Fur, 7);
        p.Circle(TailRoot.X + 5, TailRoot.Y - 22, 4, Chest);
    }

    static void Body(ArtPiece p)
    {
        ArtShading.SoftShadow(p, 2, 0, 34, 5, 0.3f);
        var body = p.Path(pen => pen.MoveTo(-20, -2).QuadTo(-24, -30, -14, -42).QuadTo(0, -50, 12, -36).QuadTo(32, -30, 30, -10).QuadTo(30, 0, 16, 0).Close(),
            ArtShading.Lit(Fur, -50, 0));
        body.Inside(g =>
        {
            g.Ellipse(-14, -20, 10, 20, Chest);
            g.Ellipse(18, -14, 14, 12, ArtPalette.Shade(Fur, 0.12f));
        });
        body.Stroke(ArtPalette.Ink(Fur), 2.2f);
        // Front legs and paws, a back paw.
        foreach (var x in new[] { -18f, -6f })
        {
            p.RoundedRect(x - 4.5f, -22, 9, 22, 4.5f, ArtShading.LitSide(Chest, x - 5, x + 5)).Stroke(ArtPalette.Ink(Fur), 1.8f);
            p.Ellipse(x - 1, -2, 6, 3.5f, Chest).Stroke(ArtPalette.Ink(Fur), 1.6f);
        }
        p.Ellipse(20, -3, 9, 4, Chest).Stroke(ArtPalette.Ink(Fur), 1.6f);
        // Collar and tag.
        p.Stroke(pen => pen.MoveTo(-19, -38).QuadTo(-8, -33, 4, -40), ArtPalette.Red, 5);
        p.Circle(-9, -32, 3.4f, Fill.Radial(-10, -33, 4, ArtPalette.GoldLight, ArtPalette.Gold)).Stroke(ArtPalette.GoldDark, 1);
    }

    /// <summary>
    /// Draws from back to front: the far ear before the skull that hides its root, the near ear
    /// last so it falls over the cheek.
    /// </summary>
    static void Head(ArtPiece p)
    {
        // The features are offsets from this centre. Neck lies 6 right and 18 below it, about 19
        // pixels away, so the head turns about a point on the skull's rim.
        var c = new Vector2(-14, -58);
        p.Path(pen => pen.MoveTo(c.X + 8, c.Y - 14).QuadTo(c.X + 26, c.Y - 10, c.X + 22, c.Y + 12).QuadTo(c.X + 16, c.Y + 16, c.X + 12, c.Y + 4).Close(), ArtShading.Lit(Ear, c.Y - 14, c.Y + 16))
            .Stroke(ArtPalette.Ink(Ear), 2);
        p.Circle(c.X, c.Y, 19, Fill.Radial(c.X - 5, c.Y - 7, 24, ArtPalette.Tint(Fur, 0.3f), Fur)).Stroke(ArtPalette.Ink(Fur), 2.2f);
        p.Ellipse(c.X - 14, c.Y + 7, 13, 9, Chest).Stroke(ArtPalette.Ink(Fur), 1.8f);
        // Tongue out, nose, happy eyes.
        p.Path(pen => pen.MoveTo(c.X - 16, c.Y + 12).QuadTo(c.X - 17, c.Y + 22, c.X - 11, c.Y + 21).QuadTo(c.X - 7, c.Y + 18, c.X - 9, c.Y + 12).Close(), ArtPalette.Pink)
            .Stroke(ArtPalette.Ink(ArtPalette.Pink), 1.4f);
        p.Stroke(pen => pen.MoveTo(c.X - 22, c.Y + 9).QuadTo(c.X - 16, c.Y + 14, c.X - 10, c.Y + 10), ArtPalette.Ink(Fur), 1.6f);
        p.Ellipse(c.X - 25, c.Y + 2, 5, 4, ArtPalette.Pupil);
        p.Circle(c.X - 26.5f, c.Y + 0.6f, 1.4f, Color.White.WithAlpha(0.9f));
        foreach (var ex in new[] { c.X - 11, c.X + 1 })
        {
            p.Ellipse(ex, c.Y - 5, 3, 3.8f, ArtPalette.Pupil);
            p.Circle(ex - 1, c.Y - 6.5f, 1.2f, Color.White);
        }
        p.Ellipse(c.X + 2, c.Y + 4, 4, 2.5f, ArtPalette.Blush.WithAlpha(0.6f));
        // The near ear, flopping down over the cheek.
        p.Path(pen => pen.MoveTo(c.X + 2, c.Y - 16).QuadTo(c.X + 18, c.Y - 16, c.X + 16, c.Y + 6).QuadTo(c.X + 12, c.Y + 16, c.X + 6, c.Y + 8).QuadTo(c.X + 4, c.Y - 4, c.X + 2, c.Y - 16).Close(),
            ArtShading.Lit(Ear, c.Y - 16, c.Y + 16)).Stroke(ArtPalette.Ink(Ear), 2);
    }

    public static SkeletonData Skeleton()
    {
        const float ppu = ArtUnits.WorldPpu;
        var data = new SkeletonData(Name);
        data.AddBone("root");
        data.AddBone("body", "root");
        var tail = SkeletonMotion.ToUnits(TailRoot, ppu);
        var neck = SkeletonMotion.ToUnits(Neck, ppu);
        data.AddBone("tail", "body", tail.X, tail.Y);
        data.AddBone("head", "body", neck.X, neck.Y);
        // Draws one part alone, in the coordinates Still uses, and pivots it on its joint. The
        // bone sits at that same joint, so the parts at rest line up as in the still picture.
        Sprite Part(string slot, Vector2 pivot, Action<ArtPiece> draw)
        {
            var p = new ArtPiece();
            draw(p);
            return p.ToSprite($"{Name}/{slot}", pivot, ArtDetail.World, ppu);
        }
        foreach (var (slot, pivot, draw) in new (string, Vector2, Action<ArtPiece>)[] { ("tail", TailRoot, Tail), ("body", Vector2.Zero, Body), ("head", Neck, Head) })
        {
            data.AddSlot(slot, slot, slot);
            data.DefaultSkin.Add(slot, slot, new RegionAttachment(Part(slot, pivot, draw)));
        }

        // The length is repeated in each Wave and must match the animation's. Two tail cycles in 2
        // seconds make one wag a second.
        var breathe = data.AddAnimation("idle0", 2f);
        SkeletonMotion.Wave(breathe.Scale("body"), 2f, Vector2.One, new Vector2(0.01f, 0.025f));
        SkeletonMotion.Wave(breathe.Rotate("head"), 2f, 2.5f, phase: 0.2f);
        SkeletonMotion.Wave(breathe.Rotate("tail"), 2f, 8, cycles: 2);

        var wag = data.AddAnimation("idle1", 1.6f);
        SkeletonMotion.Wave(wag.Rotate("tail"), 1.6f, 28, cycles: 6);
        SkeletonMotion.Wave(wag.Rotate("head"), 1.6f, 4, cycles: 2);
        // The body shakes sideways by 0.004 units with the tail's 6 cycles, so both keep time.
        SkeletonMotion.Wave(wag.Translate("body"), 1.6f, 0.004f, 0, cycles: 6);

        var tilt = data.AddAnimation("idle2", 1.8f);
        // Tips to 16 degrees by 0.35 s, drifts to 14 while held, swings past upright to -4 and
        // settles at 0 exactly at the 1.8 s end.
        tilt.Rotate("head").Add(0, 0, SkeletonMotion.Ease).Add(0.35f, 16, SkeletonMotion.Ease).Add(1.1f, 14, SkeletonMotion.Ease).Add(1.4f, -4, SkeletonMotion.Ease).Add(1.8f, 0);
        SkeletonMotion.Wave(tilt.Rotate("tail"), 1.8f, 10, cycles: 3);

        var bark = data.AddAnimation("idle3", 1.2f);
        var hop = bark.Translate("body");
        foreach (float t0 in new[] { 0f, 0.5f })
            hop.Add(t0, 0, 0, SkeletonMotion.Out).Add(t0 + 0.15f, 0, 0.06f, SkeletonMotion.In).Add(t0 + 0.3f, 0, 0);
        // The two hops last 0.3 s each, from 0 and 0.5; this key holds the dog on the ground from
        // 0.8 to the end.
        hop.Add(1.2f, 0, 0);
        // The head reaches -12 at 0.12 and 0.62, just before each hop peaks at 0.15 and 0.65. Move
        // these keys along with the hop times.
        bark.Rotate("head").Add(0, 0).Add(0.12f, -12, SkeletonMotion.Ease).Add(0.3f, 0).Add(0.62f, -12, SkeletonMotion.Ease).Add(0.8f, 0).Add(1.2f, 0);
        SkeletonMotion.Wave(bark.Rotate("tail"), 1.2f, 30, cycles: 4);
        return data;
    }
}
