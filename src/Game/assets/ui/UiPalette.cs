/// <summary>The colours of the game's screens: sea blues, warm gold, white panels with navy outlines.</summary>
public static class UiPalette
{
    /// <summary>
    /// Outline colour of the white ribbon titles and of the gold catch count on a fish page, so a
    /// change here shows on several screens at once.
    /// </summary>
    public static readonly Color Navy = Color.Hex("#16335E");
    public static readonly Color NavyDeep = Color.Hex("#0C1F3D");
    /// <summary>
    /// The blues from here to SeaDark run from light to dark, and the golds and greens below follow
    /// the same order; keep it when retuning one shade.
    /// </summary>
    public static readonly Color SeaLight = Color.Hex("#8EDBFF");
    public static readonly Color Sea = Color.Hex("#35AEF5");
    public static readonly Color SeaDeep = Color.Hex("#1673D1");
    public static readonly Color SeaDark = Color.Hex("#0E4F98");
    public static readonly Color PanelTop = Color.Hex("#FFFFFF");
    public static readonly Color PanelBottom = Color.Hex("#E2F2FF");
    public static readonly Color Well = Color.Hex("#CDEBFF");
    public static readonly Color WellEdge = Color.Hex("#9FD3F7");
    public static readonly Color GoldLight = Color.Hex("#FFF1A8");
    public static readonly Color Gold = Color.Hex("#FFCB2E");
    public static readonly Color GoldDeep = Color.Hex("#F29D0C");
    /// <summary>
    /// Darkest gold, used as the outline of lettering that sits on gold, such as the chosen tab and
    /// the cash-out button.
    /// </summary>
    public static readonly Color GoldRim = Color.Hex("#B86A00");
    public static readonly Color GreenLight = Color.Hex("#8BEF5E");
    public static readonly Color Green = Color.Hex("#3CC24A");
    public static readonly Color GreenDeep = Color.Hex("#1F8A35");
    public static readonly Color GreenDark = Color.Hex("#145E26");
    public static readonly Color RedLight = Color.Hex("#FF7A6B");
    public static readonly Color Red = Color.Hex("#E9392B");
    public static readonly Color RedDark = Color.Hex("#9E1C14");
    public static readonly Color SilverLight = Color.Hex("#F4F8FC");
    public static readonly Color Silver = Color.Hex("#B7C4D3");
    public static readonly Color SilverDark = Color.Hex("#6F8096");
    /// <summary>
    /// Given as components from 0 to 1 because it needs an alpha: black at 0.6 lets 40% of what
    /// lies beneath show through.
    /// </summary>
    public static readonly Color Mask = new(0, 0, 0, 0.6f);
    /// <summary>Text on white panels.</summary>
    public static readonly Color Ink = Color.Hex("#1D3B66");
}
