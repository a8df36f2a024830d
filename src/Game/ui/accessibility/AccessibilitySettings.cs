namespace OviGame;

/// <summary>
/// The player's accessibility choices: less motion, shapes beside colour cues, larger text, and a boss wheel that
/// taps while held. They live in the preference store beside the sound switches, are read once per run and written
/// the moment they change; whatever shows them hears of a change through <see cref="Changed"/> or reads them as it
/// draws, so a choice applies at once.
/// </summary>
public sealed class AccessibilitySettings
{
    public const string ReducedMotionKey = "reduced_motion";
    public const string ColourCuesKey = "colour_cues";
    public const string TextSizeKey = "text_size";
    public const string HoldToTapKey = "hold_to_tap";

    /// <summary>The text sizes offered, in percent of the size each label was laid out for.</summary>
    public static readonly int[] TextSizes = [100, 125, 150];

    static readonly RuntimeSlot<AccessibilitySettings> slot = new();

    readonly Runtime runtime;
    bool reducedMotion, colourCues, holdToTap;
    int textSize;

    AccessibilitySettings(Runtime runtime)
    {
        this.runtime = runtime;
        var prefs = runtime.Preferences;
        reducedMotion = prefs.GetInt(ReducedMotionKey) != 0;
        colourCues = prefs.GetInt(ColourCuesKey) != 0;
        holdToTap = prefs.GetInt(HoldToTapKey) != 0;
        textSize = Offered(prefs.GetInt(TextSizeKey, 100));
        runtime.ReducedMotion = reducedMotion;
        runtime.TextScale = textSize / 100f;
    }

    /// <summary>The current runtime's settings, read from its preferences on first use.</summary>
    public static AccessibilitySettings Instance => slot.Value ??= new AccessibilitySettings(Runtime.Current);

    /// <summary>Reads the stored choices into the runtime before anything is drawn (the engine's own share of them).</summary>
    public static void Load(Runtime runtime)
    {
        runtime.MakeCurrent();
        _ = Instance;
    }

    /// <summary>Raised after any choice changed.</summary>
    public event Action? Changed;

    /// <summary>No camera shake or screen flashes; slides and bounces become short fades; particles cut to a few.</summary>
    public bool ReducedMotion
    {
        get => reducedMotion;
        set
        {
            if (!Store(ref reducedMotion, value, ReducedMotionKey)) return;
            runtime.ReducedMotion = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Golden, locked and new things also carry a shape, so no cue rests on colour alone.</summary>
    public bool ColourCues
    {
        get => colourCues;
        set
        {
            if (Store(ref colourCues, value, ColourCuesKey)) Changed?.Invoke();
        }
    }

    /// <summary>Holding the boss wheel taps it at a steady rate.</summary>
    public bool HoldToTap
    {
        get => holdToTap;
        set
        {
            if (Store(ref holdToTap, value, HoldToTapKey)) Changed?.Invoke();
        }
    }

    /// <summary>
    /// Text size in percent, one of <see cref="TextSizes"/> (another value takes the nearest offered one): every label
    /// draws that much larger, within its box.
    /// </summary>
    public int TextSize
    {
        get => textSize;
        set
        {
            int size = Offered(value);
            if (size == textSize) return;
            textSize = size;
            runtime.Preferences.SetInt(TextSizeKey, size);
            runtime.TextScale = size / 100f;
            Changed?.Invoke();
        }
    }

    bool Store(ref bool field, bool value, string key)
    {
        if (field == value) return false;
        field = value;
        runtime.Preferences.SetInt(key, value ? 1 : 0);
        return true;
    }

    /// <summary>The offered size nearest to <paramref name="percent"/> (a hand-edited or older file may hold any number).</summary>
    static int Offered(int percent)
    {
        int best = TextSizes[0];
        foreach (int size in TextSizes)
            if (Math.Abs(size - percent) < Math.Abs(best - percent)) best = size;
        return best;
    }
}
