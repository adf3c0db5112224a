namespace Kerf.Engine.Outside;

/// <summary>The desktop around the game's window.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>Opens a web or mail link in the player's own program.</summary>
    /// <returns>False when the desktop had no program to open it with, or the link was refused.</returns>
    bool OpenLink(string url);

    /// <summary>Asks for attention for the window, and shows a notification where the desktop has a service for them.</summary>
    void Notify(string title, string text, bool isSilent);
}
