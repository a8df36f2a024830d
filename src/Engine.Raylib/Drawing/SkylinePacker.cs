namespace Tidecast.Engine.Raylib;

/// <summary>
/// Packs rectangles into a fixed page, bottom-left first along a skyline (the top edge of what is placed so far).
/// Coordinates are y down from the page's top-left corner, like texture rows.
/// </summary>
public sealed class SkylinePacker
{
    struct Segment { public int X, Y, Width; }

    readonly List<Segment> skyline = new();

    public SkylinePacker(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        skyline.Add(new Segment { X = 0, Y = 0, Width = width });
    }

    public int Width { get; }
    public int Height { get; }
    public long UsedArea { get; private set; }

    /// <summary>Finds room for a w × h rectangle; false when the page has none.</summary>
    public bool TryInsert(int w, int h, out int x, out int y)
    {
        x = y = 0;
        if (w <= 0 || h <= 0 || w > Width || h > Height) return false;
        int bestIndex = -1, bestBottom = int.MaxValue, bestWaste = int.MaxValue, bestX = 0, bestY = 0;
        for (int i = 0; i < skyline.Count; i++)
        {
            if (!Fits(i, w, h, out int top, out int waste)) continue;
            int bottom = top + h;
            if (bottom < bestBottom || (bottom == bestBottom && waste < bestWaste))
            {
                bestIndex = i; bestBottom = bottom; bestWaste = waste; bestX = skyline[i].X; bestY = top;
            }
        }
        if (bestIndex < 0) return false;
        Place(bestIndex, bestX, bestY, w, h);
        x = bestX; y = bestY;
        UsedArea += (long)w * h;
        return true;
    }

    // The rectangle starts at segment i; it rests on the highest segment it spans.
    bool Fits(int i, int w, int h, out int top, out int waste)
    {
        top = 0; waste = 0;
        int x = skyline[i].X;
        if (x + w > Width) return false;
        int remaining = w, j = i;
        while (remaining > 0)
        {
            if (j >= skyline.Count) return false;
            top = Math.Max(top, skyline[j].Y);
            if (top + h > Height) return false;
            remaining -= skyline[j].Width;
            j++;
        }
        remaining = w;
        for (int k = i; k < j; k++)
        {
            int span = Math.Min(remaining, skyline[k].Width);
            waste += (top - skyline[k].Y) * span;
            remaining -= span;
        }
        return true;
    }

    void Place(int index, int x, int y, int w, int h)
    {
        skyline.Insert(index, new Segment { X = x, Y = y + h, Width = w });
        int end = x + w;
        // Trim or drop the segments now covered by the new one.
        for (int i = index + 1; i < skyline.Count;)
        {
            var s = skyline[i];
            if (s.X >= end) break;
            int overlap = end - s.X;
            if (overlap >= s.Width) { skyline.RemoveAt(i); continue; }
            skyline[i] = new Segment { X = s.X + overlap, Y = s.Y, Width = s.Width - overlap };
            break;
        }
        // Merge neighbours of equal height.
        for (int i = 0; i < skyline.Count - 1;)
        {
            if (skyline[i].Y == skyline[i + 1].Y)
            {
                skyline[i] = new Segment { X = skyline[i].X, Y = skyline[i].Y, Width = skyline[i].Width + skyline[i + 1].Width };
                skyline.RemoveAt(i + 1);
            }
            else i++;
        }
    }
}
