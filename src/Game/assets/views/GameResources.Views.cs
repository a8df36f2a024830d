/// <summary>Registers the screen templates made here under their resource paths.</summary>
public static partial class GameResources
{
    public static void RegisterViews(Resources resources)
    {
        resources.RegisterTemplate(WinViewContext.ViewPath, WinViewTemplate.Build);
        resources.RegisterTemplate(FreeCoinViewContext.ViewPath, FreeCoinViewTemplate.Build);
        resources.RegisterTemplate(FreeStuffViewContext.ViewPath, FreeStuffViewTemplate.Build);
        resources.RegisterTemplate(SimpleDialogViewContext.ViewPath, SimpleDialogViewTemplate.Build);
        resources.RegisterTemplate(FishChartViewContext.ViewPath, FishChartViewTemplate.Build);
        resources.RegisterTemplate(MapViewContext.ViewPath, MapViewTemplate.Build);
    }
}
