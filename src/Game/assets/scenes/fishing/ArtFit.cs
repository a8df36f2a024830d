/// <summary>Sizes for pictures whose pixel size the art decides: scales that make a picture a given size in world units.</summary>
static class ArtFit
{
    /// <summary>The scale that makes the sprite <paramref name="width"/> world units wide.</summary>
    public static float ToWidth(Sprite sprite, float width)
    {
        float w = sprite.SizeInUnits.X;
        return w <= 0 ? 1f : width / w;
    }

    /// <summary>The scale that makes the sprite <paramref name="height"/> world units tall.</summary>
    public static float ToHeight(Sprite sprite, float height)
    {
        float h = sprite.SizeInUnits.Y;
        return h <= 0 ? 1f : height / h;
    }

    /// <summary>A picture under <paramref name="parent"/> at a local position, scaled to a width.</summary>
    public static SpriteDrawer Picture(SceneObject parent, string name, string sprite, Vector3 position, float width, int order)
    {
        var obj = new SceneObject(name, parent.Node);
        var drawer = obj.AddComponent<SpriteDrawer>();
        drawer.Sprite = ArtLibrary.Sprite(sprite);
        drawer.SortingOrder = order;
        float s = ToWidth(drawer.Sprite, width);
        obj.Node.LocalScale = new Vector3(s, s, 1);
        obj.Node.LocalPosition = position;
        return drawer;
    }

    /// <summary>A skeleton when the art has one by that name, else its still picture; the drawer either way.</summary>
    public static WorldDrawer Figure(SceneObject obj, string name, int order)
    {
        var data = ArtLibrary.HasSkeleton(name) ? ArtLibrary.Skeleton(name) : null;
        if (data != null)
        {
            var sk = obj.AddComponent<SkeletonAnimation>();
            sk.SkeletonData = data;
            sk.SortingOrder = order;
            return sk;
        }
        var drawer = obj.AddComponent<SpriteDrawer>();
        drawer.Sprite = ArtLibrary.Sprite(name);
        drawer.SortingOrder = order;
        return drawer;
    }
}
