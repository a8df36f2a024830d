/// <summary>
/// The parameters of the light-sweep look given to an image, by the names the sweep sets ("_XOffset", "_Power"...).
/// The window reads them to draw the sweep over the image.
/// </summary>
public sealed class FlowLightMaterial
{
    public const string ShaderName = "Custom/UI/FlowLight";

    readonly Dictionary<string, float> floats = new();

    public FlowLightMaterial(string shader) { Shader = shader; }

    public string Shader { get; }
    public Color FlowlightColor { get; private set; } = Color.White;

    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetColor(string name, Color value)
    {
        if (name == "_FlowlightColor") FlowlightColor = value;
    }
}
