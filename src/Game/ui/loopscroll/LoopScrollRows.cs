using OviGame;

/// <summary>How the loop lists take their rows from the pool of a row template and hand them back.</summary>
static class LoopScrollRows
{
    /// <summary>A row from the template's pool, made a child of <paramref name="content"/>; null (logged) when none can be had.</summary>
    public static LoopScrollViewItem? Take(SceneObject? template, int autoCreate, Node content)
    {
        if (template == null)
        {
            Log.Error("loop list without a row template");
            return null;
        }
        var obj = ResourceManager.Instance.Get(template, true, Math.Max(1, autoCreate));
        if (obj == null) return null;
        var item = obj.GetComponent<LoopScrollViewItem>();
        if (item == null)
        {
            Log.Error($"the row template '{template.Name}' has no LoopScrollViewItem");
            ResourceManager.Instance.ReturnObjectToPool(obj);
            return null;
        }
        obj.Node.SetParent(content, false);
        obj.Node.LocalScale = Vector3.One;
        return item;
    }

    /// <summary>Gives the rows of an earlier layout back, so a list laid out again never shows old rows beside new ones.</summary>
    public static void GiveBack(List<LoopScrollViewItem> items)
    {
        for (int i = 0; i < items.Count; i++)
            if (!items[i].IsDestroyed) ResourceManager.Instance.ReturnTransformToPool(items[i].Node);
        items.Clear();
    }
}
