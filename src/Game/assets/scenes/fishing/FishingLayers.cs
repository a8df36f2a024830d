/// <summary>The physics layers of the fishing scene: fish triggers meet the hook's trigger and nothing else.</summary>
public static class FishingLayers
{
    public const int Fish = 8;
    public const int Hook = 9;

    public static void Apply(Runtime runtime)
    {
        var world = TriggerWorld.Of(runtime);
        for (int layer = 0; layer < TriggerWorld.LayerCount; layer++)
        {
            world.SetLayersMeet(Fish, layer, false);
            world.SetLayersMeet(Hook, layer, false);
        }
        world.SetLayersMeet(Fish, Hook, true);
    }
}
