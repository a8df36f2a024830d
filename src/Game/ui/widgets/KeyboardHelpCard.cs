/// <summary>
/// The keys of the desktop, shown once: on the loading screen of the first start. When the game is ready behind it,
/// the card says so and waits for a key or a click, or a few seconds, before the game comes up. Later starts never
/// show the card.
/// </summary>
public class KeyboardHelpCard : Behaviour
{
    /// <summary>Preference key: 1 once the card has been shown through.</summary>
    public const string SeenKey = "keyboard_help_seen";
    /// <summary>How long a ready game waits behind the card for a key or a click.</summary>
    public const float HoldSeconds = 5f;

    /// <summary>The loading screen whose load the card holds back, and whose failure panel replaces it.</summary>
    public StartSceneManager? loadingScreen;
    /// <summary>"Press any key to start": hidden at first, shown once the game is ready behind the card.</summary>
    public SceneObject? readyNotice;

    [NotCloned] double readyAt = -1;
    [NotCloned] bool released;

    /// <summary>The card is up and keeps the game from starting.</summary>
    public bool Holds => !released && SceneObject.ActiveInHierarchy;

    /// <summary>Marks the card as seen, so a start that shows it no more (the screenshot showcases) comes up at once.</summary>
    public static void MarkSeen(Preferences preferences) => preferences.SetInt(SeenKey, 1);

    protected override void Start()
    {
        if (Runtime.Preferences.GetInt(SeenKey) == 1)
        {
            released = true;
            SceneObject.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (released) return;
        if (loadingScreen?.failurePanel is { ActiveSelf: true })
        {
            // The data could not be loaded: the reason is what the player needs to see, and the card comes back next time.
            released = true;
            SceneObject.SetActive(false);
            return;
        }
        if (readyAt < 0 && loadingScreen?.async is { Progress: >= 0.9f })
        {
            readyAt = Runtime.Clock.UnscaledTime;
            readyNotice?.SetActive(true);
        }
        if (AnyKeyOrClick() || (readyAt >= 0 && Runtime.Clock.UnscaledTime - readyAt >= HoldSeconds))
        {
            released = true;
            MarkSeen(Runtime.Preferences);
        }
    }

    bool AnyKeyOrClick()
    {
        var input = Runtime.Input;
        return input.Phase == PointerPhase.Began || input.WasPressed(Key.Space) || input.WasPressed(Key.Enter)
            || input.WasPressed(Key.Tab) || input.WasPressed(Key.BackTab) || input.WasPressed(Key.Back);
    }
}
