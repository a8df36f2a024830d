/// <summary>
/// Where the win popup puts the round's new species, in canvas units. Up to three get a line each across the panel;
/// more share a grid of three columns, and past nine the last cell counts the rest. The panel grows for them, upward
/// first so that its buttons stay under the player's thumb, and downward only past what fits above.
/// </summary>
public readonly record struct NewFishListLayout(int Shown, int Columns, int Rows, float RowHeight, float WellHeight, float PanelHeight,
    float RiseAbove, float DropBelow)
{
    public const int MaxCells = 9;
    public const int LineLimit = 3;
    public const float LineHeight = 90, CellHeight = 144;
    public const float BaseWellHeight = 440, LineWellHeight = 240, GridWellHeight = 220;
    public const float BasePanelHeight = 1000;
    /// <summary>How far the panel's top may rise before it would meet the coin counter over it.</summary>
    public const float MaxRise = 170;
    // Above the well, between the well and the list, the list's title, and from the list down to the panel's foot
    // (room for the video button with its multiplier badge standing out of its corner, under lines and cells alike).
    const float TopPadding = 112, WellGap = 20, TitleHeight = 56, FootHeight = 448;

    public bool Lines => Columns == 1;

    /// <summary>The layout for <paramref name="newSpecies"/> species; none is the plain win popup.</summary>
    public static NewFishListLayout For(int newSpecies)
    {
        if (newSpecies <= 0) return new(0, 0, 0, 0, BaseWellHeight, BasePanelHeight, 0, 0);
        int shown = Math.Min(newSpecies, MaxCells);
        bool lines = shown <= LineLimit;
        int columns = lines ? 1 : 3;
        int rows = (shown + columns - 1) / columns;
        float rowHeight = lines ? LineHeight : CellHeight;
        float well = lines ? LineWellHeight : GridWellHeight;
        float panel = MathF.Max(BasePanelHeight, TopPadding + well + WellGap + TitleHeight + rows * rowHeight + FootHeight);
        float grow = panel - BasePanelHeight;
        float rise = MathF.Min(grow, MaxRise);
        return new(shown, columns, rows, rowHeight, well, panel, rise, grow - rise);
    }

    /// <summary>How many species the last cell stands for (1 unless more were caught than there are cells).</summary>
    public int InLastCell(int newSpecies) => newSpecies - Shown + 1;
}
