namespace OviGame;

/// <summary>
/// A behaviour that follows the player's accessibility choices: while it is enabled, <see cref="OnChoicesChanged"/>
/// runs after every change, so a choice applies at once without a restart.
/// </summary>
public abstract class AccessibilityFollower : Behaviour
{
    [NotCloned] Action? changed;

    protected override void OnEnable()
    {
        changed ??= OnChoicesChanged;
        AccessibilitySettings.Instance.Changed += changed;
    }

    protected override void OnDisable()
    {
        if (changed != null) AccessibilitySettings.Instance.Changed -= changed;
    }

    protected abstract void OnChoicesChanged();
}
