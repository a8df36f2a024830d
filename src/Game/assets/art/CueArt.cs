/// <summary>
/// The shapes that go with the game's colour cues, drawn in white and navy so they read whatever colours a player
/// sees: a star outline for a golden fish, an outlined sparkle for a golden round, and a dot with a thick rim and an
/// exclamation mark for something new.
/// </summary>
static class CueArt
{
    public const string StarName = "cue_star";
    public const string SparkleName = "cue_sparkle";
    public const string NewSpotName = "cue_new_spot";

    /// <summary>A five-pointed star outline, white on a navy edge, a third of a metre across; pivot at its centre.</summary>
    public static Sprite Star()
    {
        var p = new ArtPiece();
        const float r = 28;
        p.Star(0, 2, 5, r, r * 0.45f, null).Stroke(ArtPalette.Navy, 11, LineJoin.Round);
        p.Star(0, 2, 5, r, r * 0.45f, null).Stroke(Color.White, 5, LineJoin.Round);
        return p.ToSprite(StarName, Vector2.Zero, ArtDetail.World, margin: 8);
    }

    /// <summary>A bold four-pointed sparkle, white on a navy edge, for the golden round's sides (96 canvas units).</summary>
    public static Sprite Sparkle() => UiArt.Make(SparkleName, 96, 96, g =>
    {
        g.Star(48, 48, 4, 42, 11, Color.White.WithAlpha(0.7f)).Stroke(ArtPalette.Navy, 9, LineJoin.Round);
        g.Star(48, 48, 4, 42, 11, null).Stroke(Color.White, 4.5f, LineJoin.Round);
        g.Circle(48, 48, 7, Color.White).Stroke(ArtPalette.Navy, 3);
    }, pivot: new Vector2(0.5f, 0.5f));

    /// <summary>The "new" spot with a thick navy rim and a white exclamation mark (48 canvas units, as the red spot).</summary>
    public static Sprite NewSpot() => UiArt.Make(NewSpotName, 48, 48, g =>
    {
        g.Circle(24, 24, 20, null).Stroke(ArtPalette.Navy, 5);
        g.RoundedRect(21, 10, 6, 18, 3, Color.White).Stroke(ArtPalette.Navy, 2);
        g.Circle(24, 35, 3.6f, Color.White).Stroke(ArtPalette.Navy, 2);
    }, pivot: new Vector2(0.5f, 0.5f));
}
