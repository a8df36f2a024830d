/// <summary>
/// A part of a picture drawn in a shared frame (shown pixels, y down, origin wherever the designer likes), which
/// remembers how far its drawing reaches so that its sprite canvas can be cut tightly around it. Every drawing call
/// here grows the bounds; art painted inside a shape (<see cref="Shape.Inside"/>) is clipped to it and needs none.
/// Bézier control points count too, which errs on the generous side.
/// </summary>
sealed class ArtPiece
{
    readonly ArtBounds bounds;
    readonly Transform2D toFrame;

    public ArtPiece() : this(new ArtGroup(), new ArtBounds(), Transform2D.Identity) { }

    ArtPiece(ArtGroup group, ArtBounds bounds, Transform2D toFrame)
    {
        Group = group;
        this.bounds = bounds;
        this.toFrame = toFrame;
    }

    public ArtGroup Group { get; }
    public ArtBounds Bounds => bounds;

    /// <summary>Draws into a sub-group placed by <paramref name="transform"/>; its bounds land in the shared frame.</summary>
    public ArtPiece Sub(Transform2D transform, Action<ArtPiece> draw)
    {
        var child = new ArtGroup();
        Group.Add(child).Transform(transform);
        var piece = new ArtPiece(child, bounds, transform.Then(toFrame));
        draw(piece);
        return piece;
    }

    /// <summary>Draws into a sub-group with no placement of its own (to fade or clip a few items together).</summary>
    public ArtPiece Sub(Action<ArtPiece> draw) => Sub(Transform2D.Identity, draw);

    /// <summary>
    /// Draws into a sub-group shown only inside the frame rectangle (x0, y0)–(x1, y1); only the part of the drawing
    /// inside it grows the bounds.
    /// </summary>
    public void Clipped(float x0, float y0, float x1, float y1, Action<ArtPiece> draw)
    {
        var child = new ArtGroup();
        Group.Add(child).ClipTo(VectorPath.Rect(x0, y0, x1 - x0, y1 - y0));
        var own = new ArtBounds();
        draw(new ArtPiece(child, own, toFrame));
        if (own.IsEmpty) return;
        // The clip rectangle in the frame, then what of the drawing lies inside it.
        var clip = new ArtBounds();
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(x0, y0), new(x1, y0), new(x0, y1), new(x1, y1)])
        {
            var f = toFrame.Apply(corner);
            clip.Include(f.X, f.Y);
        }
        float ax = MathF.Max(own.MinX, clip.MinX), ay = MathF.Max(own.MinY, clip.MinY);
        float bx = MathF.Min(own.MaxX, clip.MaxX), by = MathF.Min(own.MaxY, clip.MaxY);
        if (ax > bx || ay > by) return;
        bounds.Include(ax, ay);
        bounds.Include(bx, by);
    }

    public void Include(float x, float y, float margin = 0)
    {
        var p = toFrame.Apply(new Vector2(x, y));
        bounds.Include(p.X - margin, p.Y - margin);
        bounds.Include(p.X + margin, p.Y + margin);
    }

    public void IncludeBox(float x0, float y0, float x1, float y1)
    {
        Include(x0, y0); Include(x1, y0); Include(x0, y1); Include(x1, y1);
    }

    public Shape Path(Action<PathPen> build, Fill? fill = null)
    {
        var pen = new PathPen(this);
        build(pen);
        return Group.Add(pen.Path, fill);
    }

    public Shape Ellipse(float cx, float cy, float rx, float ry, Fill? fill = null)
    {
        IncludeBox(cx - rx, cy - ry, cx + rx, cy + ry);
        return Group.Ellipse(cx, cy, rx, ry, fill);
    }

    public Shape Circle(float cx, float cy, float r, Fill? fill = null) => Ellipse(cx, cy, r, r, fill);

    public Shape RoundedRect(float x, float y, float w, float h, float r, Fill? fill = null)
    {
        IncludeBox(x, y, x + w, y + h);
        return Group.RoundedRect(x, y, w, h, r, fill);
    }

    public Shape Rect(float x, float y, float w, float h, Fill? fill = null)
    {
        IncludeBox(x, y, x + w, y + h);
        return Group.Rect(x, y, w, h, fill);
    }

    public Shape Polygon(ReadOnlySpan<float> xy, Fill? fill = null)
    {
        for (int i = 0; i + 1 < xy.Length; i += 2) Include(xy[i], xy[i + 1]);
        return Group.Polygon(xy, fill);
    }

    public Shape Star(float cx, float cy, int points, float outer, float inner, Fill? fill = null, float rotation = 0)
    {
        IncludeBox(cx - outer, cy - outer, cx + outer, cy + outer);
        return Group.Star(cx, cy, points, outer, inner, fill, rotation);
    }

    public Shape Line(float x0, float y0, float x1, float y1, float width, Fill paint, LineCap cap = LineCap.Round)
    {
        Include(x0, y0, width / 2);
        Include(x1, y1, width / 2);
        return Group.Line(x0, y0, x1, y1, width, paint, cap);
    }

    /// <summary>An open stroked path.</summary>
    public Shape Stroke(Action<PathPen> build, Fill paint, float width, LineCap cap = LineCap.Round)
    {
        var pen = new PathPen(this, width / 2);
        build(pen);
        return Group.Add(pen.Path).Stroke(paint, width, LineJoin.Round, cap);
    }

    /// <summary>
    /// A sprite of this piece: the canvas is the bounds plus <paramref name="margin"/>, and the pivot is the frame
    /// point <paramref name="pivot"/> (so a skeleton bone placed at that point holds the part exactly where it was drawn).
    /// The frame has <paramref name="framePpu"/> pixels per unit; the texture is stored as <paramref name="detail"/> says.
    /// A nine-slice <paramref name="border"/> (left, bottom, right, top) is in frame pixels from the canvas's edges.
    /// </summary>
    public Sprite ToSprite(string name, Vector2 pivot, ArtDetail detail, float framePpu = ArtUnits.WorldPpu, float margin = 3, Vector4 border = default)
    {
        if (bounds.IsEmpty) throw new InvalidOperationException($"'{name}' draws nothing");
        float k = detail.TexturePpu / framePpu;
        // The canvas is grown to a size that scales to whole texture pixels, so parts keep their exact size in units.
        int snap = 1;
        while (snap < 64 && MathF.Abs(snap * k - MathF.Round(snap * k)) > 1e-3f) snap++;
        float x0 = MathF.Floor(bounds.MinX - margin), y0 = MathF.Floor(bounds.MinY - margin);
        int w = Snap((int)MathF.Ceiling(bounds.MaxX + margin - x0), snap);
        int h = Snap((int)MathF.Ceiling(bounds.MaxY + margin - y0), snap);
        var art = new VectorArt(w, h);
        art.Add(Group).Translate(-x0, -y0);
        var p = new Vector2((pivot.X - x0) / w, 1f - (pivot.Y - y0) / h);
        int tw = Math.Max(1, (int)MathF.Round(w * k)), th = Math.Max(1, (int)MathF.Round(h * k));
        return VectorSprite.Create(name, art, tw, th, p, tw / (w / framePpu), detail.RenderScale, border * (tw / (float)w));
    }

    static int Snap(int size, int step) => Math.Max(step, (size + step - 1) / step * step);
}
