/// <summary>One coin of a coin flight: a coin picture a third of a metre wide, drawn over the world.</summary>
static class FlyCoinTemplate
{
    public const string Path = "Fishing/FlyCoin";

    public static SceneObject Build()
    {
        var root = new SceneObject("FlyCoin");
        ArtFit.Picture(root, "img", "coin", Vector3.Zero, 0.32f, WorldOrder.FlyingCoins);
        return root;
    }
}
