using System.Globalization;
using OviGame;

/// <summary>
/// Builds the depth markers down the right edge from its template child "0m": one every 10 m to the deepest map's
/// bottom, each sign as long as its number needs ("600m" is longer than "0m") and as tall as the player's text size
/// needs, hung from the same point on the wall. Its node is scaled so that 100 local units make one metre.
/// </summary>
public class DepthFlags : AccessibilityFollower
{
    public const float UnitsPerMetre = 100f;

    [NotCloned] float wall = float.NaN;

    /// <summary>Every sign again, for a text size the player just chose.</summary>
    protected override void OnChoicesChanged()
    {
        if (float.IsNaN(wall)) return;
        for (int i = 0; i < Node.ChildCount; i++) FitSign(Node.GetChild(i).SceneObject, wall);
    }

    public void Init()
    {
        var template = Node.Find("0m")?.SceneObject;
        if (template == null) return;
        var maps = GameData.Instance.mapDataList;
        if (maps.Count == 0) return;
        int maxDepth = maps[^1].maxDepth;
        if (maxDepth < 10) return;
        var templatePosition = template.Node.LocalPosition;
        wall = templatePosition.X + (template.Node.Find("flag")?.LocalPosition.X ?? 0);
        FitSign(template, wall);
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
            FitSign(copy, wall);
            copy.SetActive(true);
        }
    }

    /// <summary>
    /// Stretches a marker's sign (its child "flag", nine-sliced, its pivot on its right end) so its board takes the
    /// number with half an em to spare at either side and grows as tall as the text grows, keeps its right end on the
    /// wall, and centres the number on it.
    /// </summary>
    static void FitSign(SceneObject marker, float wall)
    {
        var label = marker.GetComponent<Label>();
        var flag = marker.Node.Find("flag")?.SceneObject.GetComponent<SpriteDrawer>();
        if (label == null || flag?.Sprite == null) return;
        float scale = flag.Node.LocalScale.X;
        var native = flag.Sprite.SizeInUnits;
        if (scale <= 0 || native.X <= 0) return;
        float artUnit = native.X * scale / DepthFlagArt.ArtWidth;
        float board = label.PreferredWidth + label.Scaled(label.FontSize);
        float length = MathF.Max(native.X * scale, board + 2 * DepthFlagArt.BoardInset * artUnit);
        flag.Size = new Vector2(length / scale, native.Y * MathF.Max(1f, label.TextScale));
        flag.Node.LocalPosition = new Vector3(length / 2, flag.Node.LocalPosition.Y, 0);
        var at = marker.Node.LocalPosition;
        marker.Node.LocalPosition = new Vector3(wall - length / 2, at.Y, at.Z);
    }
}
