using OviGame;

/// <summary>Everything the game registers with a runtime before its first scene loads, and how it starts.</summary>
public static class TidecastGame
{
    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        GameResources.RegisterData(resources);
        TavLocalizationTables.Register(resources);
        OviGameDataAsset.Register(resources);
        Effects.Register(resources);
        GameResources.RegisterViews(resources);
        runtime.Scenes.Register(StartSceneBuilder.Name, StartSceneBuilder.Build);
        if (!runtime.Scenes.IsRegistered(StartSceneManager.FishingSceneName))
            runtime.Scenes.Register(StartSceneManager.FishingSceneName, BuildWaitingSea);
    }

    /// <summary>Registers everything and opens the start scene, which boots the framework.</summary>
    public static void Start(Runtime runtime)
    {
        Register(runtime);
        runtime.Scenes.LoadScene(StartSceneBuilder.Name);
    }

    // The open sea, until the fishing scene is part of the game.
    static void BuildWaitingSea()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Color.Hex("#1479C9");
    }
}
