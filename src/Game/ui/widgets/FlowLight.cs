/// <summary>
/// A light sweep across the image beside it: a skewed bright band whose centre moves from <see cref="startOffset"/>
/// to <see cref="endOffset"/> (in the image's width, 0 left edge, 1 right edge) over <see cref="duration"/>, again
/// every <see cref="interval"/> seconds after the last sweep ended. A data component: the window draws the band
/// additively over the image from <see cref="TryGetBand"/>.
/// </summary>
public class FlowLight : Behaviour
{
    public Color lightColor = Color.White;
    public float startDelay;
    public float startOffset;
    public float endOffset;
    public float duration = 1f;
    public float interval;
    public float power = 0.35f;
    public float skew = 0.5f;
    public float widthRate = 8f;
    public float lengthlitandlar;

    [NotCloned] FlowLightMaterial? material;
    [NotCloned] Func<float>? getOffset;
    [NotCloned] Action<float>? setOffset;

    public FlowLightMaterial? Material => material;

    protected override void Start()
    {
        var image = GetComponent<Image>();
        if (image == null)
        {
            Log.Warning($"FlowLight on '{SceneObject.Name}' has no image beside it");
            return;
        }
        material = new FlowLightMaterial(FlowLightMaterial.ShaderName);
        material.SetColor("_FlowlightColor", lightColor);
        material.SetFloat("_Lengthlitandlar", lengthlitandlar);
        material.SetFloat("_MoveSpeed", 1f);
        material.SetFloat("_Power", power);
        material.SetFloat("_LargeWidth", 0.005f);
        material.SetFloat("_LittleWidth", 0.001f);
        material.SetFloat("_SkewRadio", skew);
        material.SetFloat("_MoveTime", 1f);
        material.SetFloat("_WidthRate", widthRate);
        material.SetFloat("_XOffset", startOffset);
        var m = material;
        getOffset = () => m.GetFloat("_XOffset");
        setOffset = v => m.SetFloat("_XOffset", v);
        StartSequence(Sweep());
    }

    System.Collections.IEnumerator Sweep()
    {
        if (startDelay > 0) yield return new WaitSeconds(startDelay);
        var wait = new WaitSeconds(duration + interval);
        while (true)
        {
            material!.SetFloat("_XOffset", startOffset);
            Tween.To(getOffset!, setOffset!, endOffset, duration, this);
            yield return wait;
        }
    }

    /// <summary>
    /// The band as it is now, in the image's unit square (x right, y up): its centre crosses the image's middle row at
    /// <paramref name="centerX"/> and leans by <paramref name="skewX"/> across the height (x shifts by skew × (y − 0.5));
    /// a soft outer band of half-width <paramref name="outerHalfWidth"/> and a sharper core of half-width
    /// <paramref name="coreHalfWidth"/> whose centre lies <paramref name="coreShift"/> further along; added light
    /// peaks at <paramref name="color"/> × <paramref name="peak"/>. False before the sweep has started.
    /// </summary>
    public bool TryGetBand(out float centerX, out float skewX, out float outerHalfWidth, out float coreHalfWidth,
        out float coreShift, out Color color, out float peak)
    {
        var m = material;
        if (m == null)
        {
            centerX = skewX = outerHalfWidth = coreHalfWidth = coreShift = peak = 0;
            color = Color.White;
            return false;
        }
        float rate = m.GetFloat("_WidthRate");
        centerX = m.GetFloat("_XOffset") * m.GetFloat("_MoveSpeed") * m.GetFloat("_MoveTime");
        skewX = m.GetFloat("_SkewRadio");
        // The widths are in hundredths of the image's width per unit of width rate: 0.005 × 8 gives a band 8 % wide each side.
        outerHalfWidth = m.GetFloat("_LargeWidth") * rate * 2f;
        coreHalfWidth = m.GetFloat("_LittleWidth") * rate * 2f;
        coreShift = m.GetFloat("_Lengthlitandlar");
        color = m.FlowlightColor;
        peak = m.GetFloat("_Power");
        return true;
    }

    /// <summary>
    /// How much light the band adds at a point of the image's unit square, 0 to <c>peak</c>: a smooth falloff across the
    /// outer band plus a brighter core. The window multiplies <c>color</c> by this and adds it over the image.
    /// </summary>
    public float LightAt(float x, float y)
    {
        if (!TryGetBand(out float c, out float s, out float outer, out float core, out float shift, out _, out float peak)) return 0f;
        float along = c + s * (y - 0.5f);
        float glow = Falloff(MathF.Abs(x - along), outer) * 0.6f + Falloff(MathF.Abs(x - along - shift), core);
        return MathF.Min(1f, glow) * peak;
    }

    static float Falloff(float distance, float halfWidth)
    {
        if (halfWidth <= 0 || distance >= halfWidth) return 0f;
        float t = 1f - distance / halfWidth;
        return t * t * (3f - 2f * t);
    }
}
