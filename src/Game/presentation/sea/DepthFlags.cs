using System.Globalization;

/// <summary>
/// Builds the depth markers down the right edge from its template child "0m": one every 10 m to the deepest map's
/// bottom. Its node is scaled so that 100 local units make one metre.
/// </summary>
public class DepthFlags : Behaviour
{
    public const float UnitsPerMetre = 100f;

    public void Init()
    {
        var template = Node.Find("0m")?.SceneObject;
        if (template == null) return;
        var maps = GameData.Instance.mapDataList;
        if (maps.Count == 0) return;
        int maxDepth = maps[^1].maxDepth;
        if (maxDepth < 10) return;
        var templatePosition = template.Node.LocalPosition;
        for (int k = 1; k <= maxDepth / 10; k++)
        {
            string name = (10 * k).ToString(CultureInfo.InvariantCulture) + "m";
            if (Node.Find(name) != null) continue;
            var copy = SceneObject.Instantiate(template);
            copy.Name = name;
            var label = copy.GetComponent<Label>();
            if (label != null) label.Text = name;
            copy.Node.SetParent(Node, true);
            copy.Node.LocalScale = Vector3.One;
            copy.Node.LocalPosition = new Vector3(templatePosition.X, -1000f * k, 0);
            copy.SetActive(true);
        }
    }
}
