/// <summary>The loading screen's pictures: a sunny sea backdrop, the spinner ring, the loading bar and the notice panel.</summary>
static class StartSceneArt
{
    /// <summary>
    /// The drawing is made on a 1080 × 1920 grid, while the size handed to the sprite is half that
    /// each way, 540 × 960.
    /// </summary>
    public static Sprite Backdrop() => VectorSprite.Create("start_backdrop", Backdrop(1080, 1920), 540, 960, renderScale: 1);

    static VectorArt Backdrop(float w, float h)
    {
        var art = new VectorArt(w, h);
        // Y grows downwards in these drawings, so the sky fills the top 46% (about 883 of 1920)
        // and the sea takes the rest; both gradients start or end on this line.
        float horizon = h * 0.46f;
        art.Rect(0, 0, w, horizon, Fill.Linear(0, 0, 0, horizon, (0f, Color.Hex("#3FA9F5")), (1f, Color.Hex("#BFE9FF"))));
        art.Circle(w * 0.78f, h * 0.16f, 150, Fill.Radial(w * 0.78f, h * 0.16f, 230, Color.Hex("#FFF6B0"), Color.Hex("#FFF6B0").WithAlpha(0)));
        art.Circle(w * 0.78f, h * 0.16f, 95, Fill.Radial(w * 0.76f, h * 0.14f, 95, Color.Hex("#FFF9D6"), Color.Hex("#FFC93C")));
        Cloud(art, w * 0.2f, h * 0.12f, 1.0f);
        Cloud(art, w * 0.55f, h * 0.27f, 0.7f);
        Cloud(art, w * 0.92f, h * 0.33f, 0.55f);
        art.Rect(0, horizon, w, h - horizon, Fill.Linear(0, horizon, 0, h,
            (0f, Color.Hex("#2EC4E8")), (0.45f, Color.Hex("#1479C9")), (1f, Color.Hex("#0A2E6E"))));
        // Seven wave lines, 26 apart, fade with distance from the horizon: alpha runs from 0.25
        // down to 0.07. From a tenth line on it would be negative.
        for (int i = 0; i < 7; i++)
        {
            float y = horizon + 10 + i * 26;
            art.Path(p =>
            {
                p.MoveTo(0, y);
                // Each step draws one crest and one trough and ends where the next begins; at a
                // width of 1080, nine steps of 120 end exactly on the right edge.
                for (float x = 0; x < w; x += 120) p.QuadTo(x + 30, y - 10, x + 60, y).QuadTo(x + 90, y + 10, x + 120, y);
            }, null).Stroke(Color.White.WithAlpha(0.25f - i * 0.03f), 5);
        }
        for (int i = 0; i < 9; i++)
        {
            // Multiplying by 5 modulo 7 scatters the heights without random draws: the factors run
            // 0, 5, 3, 1, 6, 4, 2, 0, 5, keeping bubbles between 62% and 86% of the height.
            float bx = w * (0.1f + 0.1f * i), by = h * (0.62f + 0.04f * ((i * 5) % 7));
            art.Circle(bx, by, 10 + (i % 3) * 6, Color.White.WithAlpha(0.18f)).Stroke(Color.White.WithAlpha(0.35f), 3);
        }
        return art;
    }

    static void Cloud(VectorArt art, float cx, float cy, float s)
    {
        art.Group(g =>
        {
            var white = Color.White.WithAlpha(0.92f);
            g.Ellipse(cx, cy, 120 * s, 46 * s, white);
            g.Circle(cx - 55 * s, cy - 20 * s, 52 * s, white);
            g.Circle(cx + 35 * s, cy - 38 * s, 66 * s, white);
        });
    }

    public static Sprite Spinner() => VectorSprite.Create("start_spinner", SpinnerArt(), 160, 160);

    static VectorArt SpinnerArt()
    {
        var art = new VectorArt(160, 160);
        art.Circle(80, 80, 62, null).Stroke(Color.White.WithAlpha(0.25f), 16);
        art.Path(p => p.Arc(80, 80, 62, -90, 250), null).Stroke(Fill.Linear(0, 0, 160, 160, Color.Hex("#FFE27A"), Color.Hex("#FF9F1C")), 16, cap: LineCap.Round);
        // The dot sits on the ring at its top (80 - 62 = 18), where the arc starts at -90 degrees.
        art.Circle(80, 18, 11, Color.White);
        return art;
    }

    /// <summary>The loading bar: a pale groove and the golden fill that grows along it.</summary>
    public static Sprite MeterGroove() => VectorSprite.Create("start_meter_groove", MeterArt(false), 440, 44);

    public static Sprite MeterFill() => VectorSprite.Create("start_meter_fill", MeterArt(true), 440, 44);

    static VectorArt MeterArt(bool fill)
    {
        var art = new VectorArt(440, 44);
        if (fill)
        {
            // The fill starts 6 in from the edge, and the groove's outline reaches only to 4, so
            // the rim stays visible around a full bar.
            art.RoundedRect(6, 6, 428, 32, 16, Fill.Linear(0, 6, 0, 38, Color.Hex("#FFE27A"), Color.Hex("#FF9F1C")));
            art.RoundedRect(14, 9, 412, 10, 5, Color.White.WithAlpha(0.45f));
        }
        else art.RoundedRect(2, 2, 436, 40, 20, Color.Hex("#0A2E6E").WithAlpha(0.45f)).Stroke(Color.White.WithAlpha(0.7f), 4);
        return art;
    }

    /// <summary>
    /// Borders of 44 leave a middle of 32 to stretch, so the corners, of radius 36, are not pulled
    /// out of shape on a large panel. A bigger radius needs wider borders.
    /// </summary>
    public static Sprite Panel() => VectorSprite.Create("start_panel", PanelArt(), 120, 120, border: new System.Numerics.Vector4(44, 44, 44, 44));

    static VectorArt PanelArt()
    {
        var art = new VectorArt(120, 120);
        // The shadow goes first and 6 lower than the panel, so only a thin strip shows below the
        // outline.
        art.RoundedRect(6, 10, 108, 106, 36, Color.Hex("#0A2E6E").WithAlpha(0.35f));
        art.RoundedRect(4, 4, 112, 106, 36, Color.White).Stroke(Color.Hex("#1D3F7A"), 6);
        return art;
    }
}
