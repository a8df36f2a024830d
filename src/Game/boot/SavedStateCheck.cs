namespace OviGame;

/// <summary>
/// Before the boot reads or writes any saved state: the preferences and the device id, when they exist, must be
/// readable. Otherwise the boot stops and names the folder; starting anyway would write starting values over them.
/// </summary>
static class SavedStateCheck
{
    /// <summary>Throws a <see cref="GameDataLoadException"/> of kind <see cref="GameDataLoadFailure.UnreadableSave"/>.</summary>
    public static void Verify(Runtime runtime)
    {
        try
        {
            if (runtime.Preferences.LoadError is { } prefs) throw prefs;
            if (runtime.Data is { } data) DeviceIdentity.CheckReadable(data);
        }
        catch (UnreadableFileException e)
        {
            throw GameDataLoadException.Unreadable(e);
        }
    }
}
