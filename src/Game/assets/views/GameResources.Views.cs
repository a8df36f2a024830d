/// <summary>Registers the screen templates made here under their resource paths.</summary>
public static partial class GameResources
{
    /// <summary>
    /// Each Build is passed as a delegate, not called here, and its path comes from the matching
    /// view context, so the two must stay paired.
    /// </summary>
    public static void RegisterViews(Resources resources)
    {
        resources.RegisterTemplate(WinViewContext.ViewPath, WinViewTemplate.Build);
        resources.RegisterTemplate(FreeCoinViewContext.ViewPath, FreeCoinViewTemplate.Build);
        resources.RegisterTemplate(FreeStuffViewContext.ViewPath, FreeStuffViewTemplate.Build);
        resources.RegisterTemplate(SimpleDialogViewContext.ViewPath, SimpleDialogViewTemplate.Build);
        resources.RegisterTemplate(SettingViewContext.ViewPath, SettingViewTemplate.Build);
        resources.RegisterTemplate(InviteViewContext.ViewPath, InviteViewTemplate.Build);
        resources.RegisterTemplate(RateUsViewContext.ViewPath, RateUsViewTemplate.Build);
        resources.RegisterTemplate(FishChartViewContext.ViewPath, FishChartViewTemplate.Build);
        // MapViewTemplate.Build reads the map tables when it runs, which fixes its number of
        // islands at that moment; with no maps loaded it uses IslandArt.Kinds.
        resources.RegisterTemplate(MapViewContext.ViewPath, MapViewTemplate.Build);
    }
}
