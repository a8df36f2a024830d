using OviGame;

/// <summary>Everything the game registers with a runtime before its first scene loads, and how it starts.</summary>
public static class TidecastGame
{
    /// <summary>The word on the window's veil while it has lost the focus.</summary>
    public const string PausedTextId = "2700";

    public static string PausedText() => TavLocalization.GetText(PausedTextId);

    /// <summary>What the report key tells the player: the folder it wrote, in the player's language.</summary>
    public static string ReportSavedText(string folder) => ErrorTexts.Format(ErrorTexts.ReportSaved, folder);

    /// <summary>Why the report key could not write its folder.</summary>
    public static string ReportFailedText(string reason) => ErrorTexts.Format(ErrorTexts.ReportFailed, reason);

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        GameResources.RegisterData(resources);
        TavLocalizationTables.Register(resources);
        OviGameDataAsset.Register(resources);
        Effects.Register(resources);
        GameResources.RegisterViews(resources);
        FishingArt.Register();
        FishingAssets.Register(runtime);
        runtime.Scenes.Register(StartSceneBuilder.Name, StartSceneBuilder.Build);
        AccessibilitySettings.Load(runtime);
    }

    /// <summary>Registers everything and opens the start scene, which boots the framework.</summary>
    public static void Start(Runtime runtime)
    {
        Register(runtime);
        LoadStartScene(runtime);
    }

    /// <summary>Opens the start scene, which boots the framework (everything must be registered first).</summary>
    public static void LoadStartScene(Runtime runtime) => runtime.Scenes.LoadScene(StartSceneBuilder.Name);
}
