namespace OviGame;

/// <summary>
/// A label that, whenever its text is written, scales its font size so the text fills its box without overflowing,
/// within the label's best-fit minimum and maximum sizes.
/// </summary>
public class BestFitBitmapFontText : Label
{
    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            HorizontalOverflow = HorizontalWrapMode.Overflow;
            var box = RectNode.Size;
            float preferredWidth = PreferredWidth, preferredHeight = PreferredHeight;
            float scale = MathF.Min(box.X / preferredWidth, box.Y / preferredHeight);
            // Empty text measures nothing: there is nothing to fit, so the size stays.
            if (float.IsNaN(scale) || float.IsInfinity(scale)) return;
            int size = (int)(scale * FontSize);
            FontSize = Math.Clamp(size, Math.Min(MinSize, MaxSize), MaxSize);
        }
    }

    protected override void Start()
    {
        base.Start();
        Text = base.Text;
    }
}
