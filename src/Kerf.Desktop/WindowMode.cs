namespace Kerf.Desktop;

/// <summary>How the window shows: as itself, filling the desktop's room, or filling a whole display without a border.</summary>
public enum WindowMode
{
    Windowed,
    Maximised,
    FullScreen,
}
