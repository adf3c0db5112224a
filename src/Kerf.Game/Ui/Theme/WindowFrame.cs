namespace Kerf.Game.Ui.Theme;

/// <summary>The parts of a window's frame. The window's controller goes on the same object: <c>frame.With(controller)</c>.</summary>
public sealed class WindowFrame : Component
{
    public required Text Title { get; init; }

    /// <summary>A row left of the close button, for whatever else belongs beside the title.</summary>
    public required SceneObject Header { get; init; }

    public required SceneObject TabBar { get; init; }

    /// <summary>Closes the window. Hide it in one that must be answered.</summary>
    public required KitButton CloseButton { get; init; }

    public required SceneObject Body { get; init; }
}
