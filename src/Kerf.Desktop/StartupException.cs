namespace Kerf.Desktop;

/// <summary>A reason why the game can't start, in one line for the player.</summary>
public sealed class StartupException(string message) : Exception(message);
