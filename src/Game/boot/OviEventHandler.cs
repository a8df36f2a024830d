namespace OviGame;

/// <summary>
/// A listener of the event bus: the sender (the profile for coin and dollar changes) and the argument record, if any.
/// A listener is its owner object and method, so a fresh method-group conversion removes the registered one.
/// </summary>
public delegate void OviEventHandler(object sender, EventArgs? args);
