/// <summary>The colours of a title ribbon: its tails, its outline and the shade under its folds, and its band from light to deep.</summary>
public sealed record RibbonPalette(string Name, Color TailTop, Color TailBottom, Color Outline, Color Fold, Color BandLight, Color Band, Color BandDeep)
{
    public static readonly RibbonPalette Blue = new("blue", UiPalette.SeaDeep, UiPalette.SeaDark, UiPalette.Navy, UiPalette.NavyDeep,
        Color.Hex("#6FD0FF"), UiPalette.Sea, UiPalette.SeaDeep);

    public static readonly RibbonPalette Gold = new("gold", UiPalette.GoldDeep, UiPalette.GoldRim, Color.Hex("#7A4300"), Color.Hex("#5A3000"),
        UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDeep);

    public static readonly RibbonPalette Red = new("red", UiPalette.Red, UiPalette.RedDark, Color.Hex("#5E0F0A"), Color.Hex("#3E0805"),
        Color.Hex("#FF9A8B"), UiPalette.RedLight, UiPalette.Red);
}
