namespace OviGame;

/// <summary>
/// How the UI plays its tones ("ui_in", "ui_show", "coin_adding"). Merge point: the audio manager sets
/// <see cref="Player"/> to its PlayTone; each runtime has its own, and without one tones are not played.
/// </summary>
public static class UiSound
{
    static readonly RuntimeSlot<Action<string>> player = new();

    public static Action<string>? Player
    {
        get => player.Value;
        set => player.Value = value;
    }

    public static void PlayTone(string toneName) => player.Value?.Invoke(toneName);
}
