using System.Globalization;
using OviGame;

/// <summary>
/// The settings screen's accessibility page: a switch for reduced motion, one for the shapes beside colour cues and
/// one for the held boss wheel, and a button for each text size. Each press changes the stored choice at once;
/// the page shows what is stored.
/// </summary>
public sealed class AccessibilityChoices
{
    public const string MotionPath = "motion", CuesPath = "cues", HoldPath = "hold", TextSizePath = "textsize";

    readonly SettingView view;
    readonly Node page;

    public AccessibilityChoices(SettingView view, SceneObject page)
    {
        this.view = view;
        this.page = page.Node;
        Wire(MotionPath, () => Settings.ReducedMotion = !Settings.ReducedMotion);
        Wire(CuesPath, () => Settings.ColourCues = !Settings.ColourCues);
        Wire(HoldPath, () => Settings.HoldToTap = !Settings.HoldToTap);
        foreach (int size in AccessibilitySettings.TextSizes)
        {
            int chosen = size;
            Wire(TextSizePath + "/" + size.ToString(CultureInfo.InvariantCulture), () => Settings.TextSize = chosen);
        }
    }

    static AccessibilitySettings Settings => AccessibilitySettings.Instance;

    void Wire(string path, Action change)
    {
        var button = page.Find(path)?.SceneObject.GetComponent<Button>()
            ?? throw new InvalidOperationException($"SettingView: no button at \"{SettingViewTemplate.AccessibilityPagePath}/{path}\"");
        button.OnClick.AddListener(() =>
        {
            if (!view.Acts) return;
            change();
            Show();
        });
    }

    /// <summary>Each switch's "off" look exactly when its choice is off, and only the chosen text size lit.</summary>
    public void Show()
    {
        var s = Settings;
        ShowOff(MotionPath, !s.ReducedMotion);
        ShowOff(CuesPath, !s.ColourCues);
        ShowOff(HoldPath, !s.HoldToTap);
        foreach (int size in AccessibilitySettings.TextSizes)
            page.Find($"{TextSizePath}/{size.ToString(CultureInfo.InvariantCulture)}/{SettingViewTemplate.LitName}")?.SceneObject.SetActive(size == s.TextSize);
    }

    void ShowOff(string row, bool off) => page.Find(row + "/off")?.SceneObject.SetActive(off);
}
