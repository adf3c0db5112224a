namespace Kerf.Engine.Outside;

/// <summary>What the game may know about the machine that it runs on.</summary>
/// <param name="Id">A random UUID that is stored with the player's data.</param>
/// <param name="Language">The system's language as two lower-case letters.</param>
/// <param name="Dpi">Pixels to the inch; never 0.</param>
public sealed record DeviceFacts(string Id, string OperatingSystem, string Language, float Dpi, string AppVersion);
