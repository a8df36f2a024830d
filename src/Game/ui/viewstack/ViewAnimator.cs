namespace OviGame;

/// <summary>
/// A view's animation state machine driven by named triggers: each trigger moves it to the state bound to that
/// trigger and runs the state's action (a tween, a sound...). Triggers with no state are remembered but change nothing.
/// </summary>
public sealed class ViewAnimator : Behaviour
{
    // Bindings made on a template are its copies' too.
    [Cloned] readonly Dictionary<string, (string State, Action? Enter)> transitions = new();

    public string CurrentState { get; private set; } = "Idle";
    public string? LastTrigger { get; private set; }

    /// <summary>Binds <paramref name="trigger"/> to a state and what entering it does.</summary>
    public void Bind(string trigger, string state, Action? enter = null) => transitions[trigger] = (state, enter);

    public void SetTrigger(string trigger)
    {
        LastTrigger = trigger;
        if (!transitions.TryGetValue(trigger, out var to)) return;
        CurrentState = to.State;
        to.Enter?.Invoke();
    }
}
