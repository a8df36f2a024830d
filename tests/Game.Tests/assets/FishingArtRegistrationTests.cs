/*
 * Checks the registered art against the names and motions the game relies on, taking boat, fish
 * and boss names from the shipped tables, so a new table row brings its own test case. The static
 * constructor registers the art first, and theory methods then look up sprites and skeletons by
 * name in the art library. Still pictures are rendered to pixels and measured, while skeletons are
 * posed through SkeletonPose, which builds a new headless scene per call, so bones and draw items
 * can be read at a chosen time. Thresholds are in world units, seconds or 0 to 1 colour values,
 * depending on the check.
 */
namespace Tidecast.Game.Tests.Assets;

/// <summary>Every name the game asks the art library for is there, and the skeletons have what the game plays.</summary>
public class FishingArtRegistrationTests
{
    /// <summary>
    /// Runs once, before any test here touches the library; without it the lookups by name would
    /// depend on another test class having registered the art.
    /// </summary>
    static FishingArtRegistrationTests() => FishingArt.Register();

    /// <summary>The pictures gameplay and the HUD use by name.</summary>
    public static TheoryData<string> Pictures()
    {
        var names = new TheoryData<string>
        {
            "fish_dollar", "fish_glow", "hook_normal", "hook_golden", "sky", "sea_surface", "depth_flag", "gift_box", "dog", "bubble", "splash",
            "coin", "dollar", "icon_line", "icon_capacity", "icon_offline", "icon_map", "icon_fishchart", "icon_settings", "icon_profit", "icon_hook",
            "button_green", "button_blue", "button_orange", "button_round", "panel", "progress_bg", "progress_fill", "progress_gold", "wheel", "hand",
            "red_spot", "boss_bar_bg", "boss_bar_fill", "boss_cursor", "tap_button", "catch_coin_bg",
        };
        // All six maps need water and a boss picture, but land is asked for only from 100 to 104,
        // so 105 is left out of the next loop.
        foreach (var map in new[] { "100", "101", "102", "103", "104", "105" }) { names.Add("sea_gradient_" + map); names.Add("boss_" + map); }
        foreach (var map in new[] { "100", "101", "102", "103", "104" }) names.Add("land_" + map);
        foreach (var kind in new[] { "rock", "weed", "coral" })
            for (int i = 1; i <= 3; i++) names.Add($"edge_{kind}_{i}");
        // Boat and fish names come from the tables, so adding a row there without drawing its
        // picture fails this theory.
        foreach (var id in ShippedTables.Instance.BoatIds) names.Add("boat_" + id);
        foreach (var sprite in ShippedTables.Instance.FishSprites) names.Add(sprite);
        return names;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_the_game_names_is_registered(string name)
    {
        Assert.True(ArtLibrary.HasSprite(name), $"no picture '{name}'");
        var sprite = ArtLibrary.Sprite(name);
        // The sprite must carry the name it was asked for, so a picture handed back under another
        // name does not pass.
        Assert.Equal(name, sprite.Name);
        Assert.True(sprite.Width > 0 && sprite.Height > 0);
    }

    public static TheoryData<string> Fish()
    {
        // The dollar fish is added by hand because its table row says "-1" for a sprite, and
        // ShippedTables drops such rows.
        var names = new TheoryData<string> { FishCatalogue.DollarFish };
        foreach (var sprite in ShippedTables.Instance.FishSprites) names.Add(sprite);
        return names;
    }

    [Theory]
    [MemberData(nameof(Fish))]
    public void Every_fish_has_a_swimming_skeleton_with_a_golden_skin(string name)
    {
        var data = ArtLibrary.Skeleton(name);
        Assert.NotNull(data);
        foreach (var skin in new[] { "default", "gold" }) Assert.NotNull(data!.FindSkin(skin));
        foreach (var animation in new[] { "move", "moveGold" })
        {
            var a = data!.FindAnimation(animation);
            Assert.NotNull(a);
            Assert.InRange(a!.Duration, 0.45f, 1f);
        }
        // A shorter loop is a faster swim, so the golden one must take strictly less time than the
        // plain one.
        Assert.True(data!.FindAnimation("moveGold")!.Duration < data.FindAnimation("move")!.Duration, "the golden swim is not livelier");
        foreach (var slot in new[] { "body", "tail", "eye", "fin", "dorsal" }) Assert.NotNull(data.FindSlot(slot));
        foreach (var bone in new[] { "body", "tail", "mouth", "tail_tip" }) Assert.NotNull(data.FindBone(bone));
    }

    [Theory]
    [MemberData(nameof(Fish))]
    public void Fish_face_left_and_are_sized_for_the_sea(string name)
    {
        // With no animation named, no frame is stepped and the bones are read in their setup pose.
        var sk = SkeletonPose.Posed(ArtLibrary.Skeleton(name)!, null, null, 0);
        float mouth = sk.FindBone("mouth")!.WorldX, tail = sk.FindBone("tail_tip")!.WorldX;
        Assert.True(mouth < 0 && tail > 0, $"{name}: mouth at {mouth}, tail tip at {tail}");
        // Mouth to tail tip is measured between bones in world units; the still picture below has
        // its own, wider limit.
        Assert.InRange(tail - mouth, 0.45f, 1.6f);
        var still = ArtLibrary.Sprite(name);
        Assert.InRange(still.SizeInUnits.X, 0.45f, 2f);
    }

    public static TheoryData<string, string?, string, bool> GoldenSwims => new()
    {
        { "fish_100_01", null, "move", false },
        { "fish_100_01", null, "moveGold", true },
        { "fish_100_01", "gold", "move", true },
        { "fish_105_04", null, "moveGold", true },
        { "fish_104_11", "gold", "moveGold", true },
        { "fish_dollar", "default", "move", false },
    };

    /// <summary>A golden fish shows golden pictures whether the game sets the gold skin, plays the golden swim, or both.</summary>
    [Theory]
    [MemberData(nameof(GoldenSwims))]
    public void Golden_swims_and_the_gold_skin_both_show_the_golden_pictures(string name, string? skin, string animation, bool golden)
    {
        var items = SkeletonPose.Pose(ArtLibrary.Skeleton(name)!, skin, animation, 0.1f);
        // Sparkles are left out by comparing the sprite itself, because the test on "_gold" names
        // below is meant for body parts only.
        var parts = items.Where(i => i.Sprite != SparkleArt.Sprite).Select(i => i.Sprite.Name).ToArray();
        // Guards the next check, which would pass on an empty list.
        Assert.Contains(parts, n => n.EndsWith("/body") || n.EndsWith("/body_gold"));
        Assert.All(parts, n => Assert.Equal(golden, n.EndsWith("_gold")));
        // Sparkles belong to the golden swim and not to the skin: "gold" with "move" must show
        // golden parts but no sparkle.
        Assert.Equal(golden && animation == "moveGold", items.Any(i => i.Sprite == SparkleArt.Sprite));
    }

    [Fact]
    public void The_fisherman_has_his_animations_the_rod_tip_and_a_boat_for_every_boat_id()
    {
        var data = ArtLibrary.Skeleton("fisherman");
        Assert.NotNull(data);
        foreach (var animation in new[] { "changtai", "xiagou", "goldenXiagou", "shougou", "shengli", "gouZiRongHe" })
            Assert.NotNull(data!.FindAnimation(animation));
        Assert.NotNull(data!.FindBone("hook_bone"));
        var boats = new HashSet<Sprite>();
        foreach (var id in ShippedTables.Instance.BoatIds)
        {
            var items = SkeletonPose.Pose(data, "chuan" + id, "changtai", 0);
            var hull = items.Select(i => i.Sprite).Where(s => s.Name.Contains("_front")).ToArray();
            // Exactly one front hull may be drawn. The underscore after the id keeps boat 1 from
            // matching a name with "boat10_".
            Assert.True(Assert.Single(hull).Name.Contains($"boat{id}_"), $"chuan{id} shows {hull[0].Name}");
            // Add returns false for a sprite already in the set, which means two boat ids show the
            // same hull.
            Assert.True(boats.Add(hull[0]), $"boat {id} shares its hull with another boat");
        }
    }

    public static TheoryData<string, float, bool> FishermanMoves => new()
    {
        { "changtai", 2.4f, false },
        { "xiagou", 0.8f, true },
        { "goldenXiagou", 0.8f, true },
        { "shougou", 0.8f, true },
        { "shengli", 1f, true },
        { "gouZiRongHe", 1.6f, true },
    };

    /// <summary>Each animation moves the rod tip; the one-off ones come back to the seated pose, so the idle follows smoothly.</summary>
    [Theory]
    [MemberData(nameof(FishermanMoves))]
    public void Fisherman_animations_move_the_rod_and_the_one_offs_return_to_the_seat(string animation, float duration, bool once)
    {
        var data = ArtLibrary.Skeleton("fisherman")!;
        Assert.Equal(duration, data.FindAnimation(animation)!.Duration, 3);
        // Each call poses a new skeleton from time zero, so the samples do not affect one another
        // and can be taken in any order.
        Vector2 Tip(float t)
        {
            var bone = SkeletonPose.Posed(data, "chuan1", animation, t).FindBone("hook_bone")!;
            return new Vector2(bone.WorldX, bone.WorldY);
        }
        var setup = SkeletonPose.Posed(data, "chuan1", null, 0).FindBone("hook_bone")!;
        var rest = new Vector2(setup.WorldX, setup.WorldY);
        Assert.True(rest.X < -0.9f && rest.Y > 0.6f, $"the rod tip rests at {rest}, not out over the water");
        // Takes the farthest of nine samples at 10% to 90% of the clip; for 0.8 s these run from
        // 0.08 to 0.72 s.
        float moved = Enumerable.Range(1, 9).Max(k => Vector2.Distance(Tip(duration * k / 10f), rest));
        // The idle only has to sway by 0.02 units, while a one-off must swing the tip by more than
        // 0.3.
        Assert.True(moved > (once ? 0.3f : 0.02f), $"{animation} moves the rod tip only {moved}");
        // Posing rounds to whole frames of 1/120 s: 0.995 of a 1 s clip is 119.4 frames, run as
        // 119. The idle is exempt because nothing has to follow on from its end.
        if (once) Assert.True(Vector2.Distance(Tip(duration * 0.995f), rest) < 0.03f, $"{animation} does not end seated");
    }

    public static TheoryData<string> BossMaps()
    {
        var maps = new TheoryData<string>();
        foreach (var map in ShippedTables.Instance.BossMaps) maps.Add(map);
        return maps;
    }

    [Theory]
    [MemberData(nameof(BossMaps))]
    public void Every_boss_flies_attacks_pulls_and_flashes_red_when_hurt(string map)
    {
        var data = ArtLibrary.Skeleton("boss_" + map);
        Assert.NotNull(data);
        foreach (var animation in new[] { "fly", "attack", "pull", "hurt" }) Assert.NotNull(data!.FindAnimation(animation));
        Assert.Equal(0.233f, data!.FindAnimation("hurt")!.Duration, 3);
        Assert.NotNull(data.FindBone("mouth"));
        // Both poses are taken at 0.1 s, which falls inside the 0.233 s hurt clip.
        var calm = SkeletonPose.Pose(data, null, "fly", 0.1f);
        var hurt = SkeletonPose.Pose(data, null, "hurt", 0.1f);
        Assert.All(calm, i => Assert.True(i.Color.G > 0.95f));
        // The flash is read from the draw items' tint, so every part drawn must turn red, not just
        // the body.
        Assert.All(hurt, i => Assert.True(i.Color.R > 0.9f && i.Color.G < 0.5f, $"{i.Sprite.Name} is not flashing red"));
        var sk = SkeletonPose.Posed(data, null, null, 0);
        Assert.True(sk.FindBone("mouth")!.WorldX < -0.2f, "the mouth is not at the front (left)");
        Assert.InRange(ArtLibrary.Sprite("boss_" + map).SizeInUnits.X, 1.8f, 3f);
    }

    public static TheoryData<string, bool> Samples => new()
    {
        { "fish_100_01", true }, { "fish_dollar", true }, { "boss_105", true }, { "hook_golden", true }, { "coin", true }, { "wheel", true },
        { "icon_settings", true }, { "boat_8", true }, { "dog", true }, { "edge_coral_2", true }, { "land_101", true },
        { "fish_glow", true }, { "splash", true }, { "panel", true }, { "sky", false }, { "sea_gradient_104", false },
    };

    /// <summary>Pictures come out drawn, not blank; cut-out ones have clear corners, backdrops fill theirs.</summary>
    [Theory]
    [MemberData(nameof(Samples))]
    public void Sample_pictures_rasterize_with_the_corners_they_should_have(string name, bool clearCorners)
    {
        var sprite = ArtLibrary.Sprite(name);
        var image = sprite.Render();
        Assert.True(image.Width >= sprite.Width && image.Height >= sprite.Height);
        double cover = 0;
        // Starts at 3 and steps by 4 to add up alpha alone, counting a half-clear pixel as half. A
        // 100×100 image must reach more than 500.
        for (int i = 3; i < image.Pixels.Length; i += 4) cover += image.Pixels[i] / 255.0;
        Assert.True(cover > image.Width * image.Height / 20.0, $"{name} is nearly empty (coverage {cover:0} pixels)");
        foreach (var (x, y) in new[] { (0, 0), (image.Width - 1, 0), (0, image.Height - 1), (image.Width - 1, image.Height - 1) })
        {
            byte a = image.Pixels[(y * image.Width + x) * 4 + 3];
            // Land pictures may fill their bottom corners, so only their top two are checked.
            // Alpha up to 9 of 255 still counts as clear.
            if (clearCorners && !(name.StartsWith("land_") && y == image.Height - 1)) Assert.True(a < 10, $"{name}: corner {x},{y} has alpha {a}");
            if (!clearCorners) Assert.Equal(255, a);
        }
    }

    public static TheoryData<string> Sliced => new() { "button_green", "button_blue", "button_orange", "panel", "progress_bg", "progress_fill", "progress_gold", "boss_bar_bg", "boss_bar_fill", "catch_coin_bg" };

    [Theory]
    [MemberData(nameof(Sliced))]
    public void Stretchable_pieces_are_nine_sliced_inside_their_size(string name)
    {
        var s = ArtLibrary.Sprite(name);
        var b = s.Border;
        Assert.True(b.X > 0 && b.Y > 0 && b.Z > 0 && b.W > 0, $"{name} has no border");
        // The sides must leave at least one column to stretch, but top and bottom may meet:
        // borders of 20 and 20 fit a height of 40.
        Assert.True(b.X + b.Z < s.Width && b.Y + b.W <= s.Height, $"{name}'s border {b} does not fit {s.Width}×{s.Height}");
        Assert.Equal(100f, s.PixelsPerUnit);
    }

    [Fact]
    public void No_two_species_share_a_picture()
    {
        // Thumbnails of every still: shape and colour together must differ for every pair.
        var names = FishCatalogue.Names.OrderBy(n => n).ToArray();
        var thumbs = names.Select(n => Thumb(ArtLibrary.Sprite(n).Render())).ToArray();
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
            {
                float d = 0;
                // Sums the difference over 24 × 12 cells of four channels, 1152 values, so the
                // 0.03 average below means a total of about 34.6.
                for (int k = 0; k < thumbs[i].Length; k++) d += MathF.Abs(thumbs[i][k] - thumbs[j][k]);
                d /= thumbs[i].Length;
                Assert.True(d > 0.03f, $"{names[i]} and {names[j]} look alike ({d:0.000})");
            }
    }

    /// <summary>
    /// Shrinks a picture to a 24×12 grid of average colour and cover, so stills of different sizes
    /// can be compared value by value.
    /// </summary>
    static float[] Thumb(RgbaImage img)
    {
        const int w = 24, h = 12;
        var t = new float[w * h * 4];
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                // Integer division picks the cell: in a 240×120 picture, pixel (25, 13) falls in
                // column 2, row 1, so k is (1 × 24 + 2) × 4 = 104.
                int k = ((y * h / img.Height) * w + x * w / img.Width) * 4, i = (y * img.Width + x) * 4;
                float a = img.Pixels[i + 3] / 255f;
                // Colour is weighted by alpha, so whatever colour a fully clear pixel holds adds
                // nothing.
                t[k] += img.Pixels[i] / 255f * a; t[k + 1] += img.Pixels[i + 1] / 255f * a; t[k + 2] += img.Pixels[i + 2] / 255f * a; t[k + 3] += a;
            }
        // The average number of source pixels per cell, 100 for a 240×120 picture; dividing by it
        // takes the picture's size out of the sums.
        float cell = img.Width / (float)w * (img.Height / (float)h);
        for (int k = 0; k < t.Length; k++) t[k] /= cell;
        return t;
    }
}
