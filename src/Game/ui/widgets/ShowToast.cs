using System.Collections;

namespace OviGame;

/// <summary>
/// An in-game toast label: it fades in drawn in black, stays, fades out, and is hidden again with its colour restored.
/// The game shows the platform's own toasts instead; this one is kept for screens that want an in-game notice.
/// </summary>
public class ShowToast : Behaviour
{
    public const float FadeTime = 0.5f;

    static readonly RuntimeSlot<ShowToast> instance = new();

    public Label? txt;

    public static ShowToast? Instance => instance.Value;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        if (instance.Value == this) instance.Value = null;
    }

    public void showToast(string text, float duration)
    {
        if (txt == null) return;
        StartSequence(Show(txt, text, duration));
    }

    static IEnumerator Show(Label label, string text, float duration)
    {
        var clock = label.SceneObject.Runtime.Clock;
        var colour = label.Color;
        label.Text = text;
        label.Enabled = true;
        for (float t = 0; t < FadeTime; t += clock.DeltaTime)
        {
            label.Color = new Color(0, 0, 0, t / FadeTime);
            yield return null;
        }
        label.Color = new Color(0, 0, 0, 1);
        yield return new WaitSeconds(duration);
        for (float t = 0; t < FadeTime; t += clock.DeltaTime)
        {
            label.Color = new Color(0, 0, 0, 1 - t / FadeTime);
            yield return null;
        }
        label.Enabled = false;
        label.Color = colour;
    }
}
