namespace OviGame;

/// <summary>A listener for a game-server operation: the operation's name and the response body.</summary>
public delegate void NetworkDataHandler(string name, string response);
