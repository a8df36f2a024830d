namespace Tidecast.Engine;

/// <summary>
/// Scanline coverage of filled outlines. Each pixel row is cut into sub-rows; in each, the edges crossing its middle
/// are sorted and walked with the fill rule to find where the inside starts and ends. Only those boundary edges
/// contribute, each spread over the width it sweeps within the sub-row, so slanted and nearly flat edges get their
/// exact area and overlapping parts of one outline never count twice. Contributions go into a running-sum row, so
/// a wide span costs the same as a narrow one.
/// </summary>
internal sealed class CoverageRasterizer
{
    int width;
    float[] accumulation = Array.Empty<float>();
    float[] coverage = Array.Empty<float>();
    int[] active = new int[64];
    float[] crossings = new float[64];
    float[] cuts = new float[64];
    int touchedMin, touchedMax;

    public CoverageRasterizer(int width) => SetWidth(width);

    /// <summary>Rows of a new width; the running-sum row is all zeros between fills, so only its size changes.</summary>
    public void SetWidth(int width)
    {
        this.width = width;
        if (accumulation.Length < width + 2) accumulation = new float[width + 2];
        if (coverage.Length < width) coverage = new float[width];
    }

    /// <summary>Rasterizes the edges over pixel rows [top, bottom), calling the sink for each row touched.</summary>
    public void Fill(EdgeList edgeList, FillRule rule, int subRows, int top, int bottom, ICoverageSink sink)
    {
        if (edgeList.Count == 0) return;
        if (edgeList.MaxX <= 0 || edgeList.MinX >= width) return;
        int rowStart = Math.Max(top, (int)MathF.Floor(edgeList.MinY));
        int rowEnd = Math.Min(bottom, (int)MathF.Ceiling(edgeList.MaxY));
        if (rowStart >= rowEnd) return;

        edgeList.SortByTop();
        var edges = edgeList.Items;
        int next = 0, activeCount = 0;
        bool evenOdd = rule == FillRule.EvenOdd;

        for (int row = rowStart; row < rowEnd; row++)
        {
            if (activeCount == 0)
            {
                if (next >= edges.Length) break;
                int firstRow = (int)MathF.Floor(edges[next].Y0);
                if (firstRow > row) row = firstRow;
                if (row >= rowEnd) break;
            }
            touchedMin = int.MaxValue;
            touchedMax = int.MinValue;
            int cutCount = CollectCuts(edges, row, subRows, next, activeCount);
            for (int c = 0; c + 1 < cutCount; c++)
            {
                float subTop = cuts[c], subBottom = cuts[c + 1];
                float h = subBottom - subTop;
                if (h <= 1e-6f) continue;
                float y = (subTop + subBottom) * 0.5f;
                while (next < edges.Length && edges[next].Y0 <= y)
                {
                    if (edges[next].Y1 > y)
                    {
                        if (activeCount == active.Length) Grow();
                        active[activeCount++] = next;
                    }
                    next++;
                }

                int live = 0;
                for (int i = 0; i < activeCount; i++)
                {
                    int e = active[i];
                    if (edges[e].Y1 <= y) continue;
                    float x = edges[e].XAt(y);
                    // Insertion sort by crossing; the order barely changes from one sub-row to the next.
                    int j = live - 1;
                    while (j >= 0 && crossings[j] > x)
                    {
                        crossings[j + 1] = crossings[j];
                        active[j + 1] = active[j];
                        j--;
                    }
                    crossings[j + 1] = x;
                    active[j + 1] = e;
                    live++;
                }
                activeCount = live;

                int winding = 0;
                for (int i = 0; i < live; i++)
                {
                    ref readonly Edge edge = ref edges[active[i]];
                    bool wasInside = evenOdd ? (winding & 1) != 0 : winding != 0;
                    winding += edge.Dir;
                    bool isInside = evenOdd ? (winding & 1) != 0 : winding != 0;
                    if (wasInside != isInside) AddBoundary(in edge, subTop, subBottom, isInside ? h : -h);
                }
            }
            if (touchedMax >= touchedMin) EmitRow(row, sink);
        }
    }

    /// <summary>
    /// The sub-row boundaries of a pixel row: the even steps plus every edge end inside the row, so that no sub-row
    /// has a corner in it and each contributes its exact area.
    /// </summary>
    int CollectCuts(Span<Edge> edges, int row, int subRows, int next, int activeCount)
    {
        int count = 0;
        float step = 1f / subRows, rowBottom = row + 1;
        for (int k = 0; k < subRows; k++) AddCut(ref count, row + k * step);
        AddCut(ref count, rowBottom);
        for (int i = 0; i < activeCount; i++)
        {
            float y1 = edges[active[i]].Y1;
            if (y1 > row && y1 < rowBottom) AddCut(ref count, y1);
        }
        for (int j = next; j < edges.Length && edges[j].Y0 < rowBottom; j++)
        {
            float y0 = edges[j].Y0, y1 = edges[j].Y1;
            if (y0 > row) AddCut(ref count, y0);
            if (y1 > row && y1 < rowBottom) AddCut(ref count, y1);
        }
        if (count > subRows + 1) cuts.AsSpan(0, count).Sort();
        return count;
    }

    void AddCut(ref int count, float y)
    {
        if (count == cuts.Length) Array.Resize(ref cuts, cuts.Length * 2);
        cuts[count++] = y;
    }

    void Grow()
    {
        Array.Resize(ref active, active.Length * 2);
        Array.Resize(ref crossings, active.Length);
    }

    /// <summary>An inside/outside change along the edge within one sub-row, spread over the x range it sweeps there.</summary>
    void AddBoundary(in Edge edge, float subTop, float subBottom, float weight)
    {
        float xa = edge.XAt(Math.Max(subTop, edge.Y0));
        float xb = edge.XAt(Math.Min(subBottom, edge.Y1));
        if (xa > xb) (xa, xb) = (xb, xa);
        if (xb - xa < 1e-3f) { AddStep((xa + xb) * 0.5f, weight); return; }
        if (xb <= 0) { AddStep(0, weight); return; }
        if (xa >= width) { Touch(width, width); return; }

        // Pixel i receives the mean over [i, i+1] of a ramp rising from 0 at xa to the full weight at xb.
        int i0 = xa <= 0 ? 0 : (int)xa;
        int i1 = Math.Min(width - 1, (int)xb);
        float length = xb - xa, halfInvLength = 0.5f / length;
        float previous = 0;
        float gLeft = RampIntegral(i0, xa, xb, halfInvLength, length);
        for (int i = i0; i <= i1; i++)
        {
            float gRight = RampIntegral(i + 1, xa, xb, halfInvLength, length);
            float mean = weight * (gRight - gLeft);
            accumulation[i] += mean - previous;
            previous = mean;
            gLeft = gRight;
        }
        accumulation[i1 + 1] += weight - previous;
        Touch(i0, i1 + 1);
    }

    static float RampIntegral(float x, float xa, float xb, float halfInvLength, float length)
    {
        if (x <= xa) return 0;
        if (x >= xb) return length * 0.5f + (x - xb);
        float d = x - xa;
        return d * d * halfInvLength;
    }

    void AddStep(float x, float weight)
    {
        if (x <= 0) { accumulation[0] += weight; Touch(0, 0); return; }
        if (x >= width) { Touch(width, width); return; }
        int i = (int)x;
        float f = x - i;
        accumulation[i] += weight * (1 - f);
        accumulation[i + 1] += weight * f;
        Touch(i, i + 1);
    }

    void Touch(int a, int b)
    {
        if (a < touchedMin) touchedMin = a;
        if (b > touchedMax) touchedMax = b;
    }

    void EmitRow(int row, ICoverageSink sink)
    {
        float run = 0;
        int last = Math.Min(touchedMax, width - 1);
        for (int x = touchedMin; x <= touchedMax; x++)
        {
            run += accumulation[x];
            accumulation[x] = 0;
            if (x <= last) coverage[x] = run <= 0 ? 0 : run >= 1 ? 1 : run;
        }
        if (last >= touchedMin) sink.Row(row, touchedMin, coverage.AsSpan(touchedMin, last - touchedMin + 1));
    }
}
