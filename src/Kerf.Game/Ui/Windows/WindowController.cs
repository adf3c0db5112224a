namespace Kerf.Game.Ui.Windows;

/// <summary>The base of every window.</summary>
public class WindowController : Component
{
    public virtual bool IsActive() => Unbuilt.Answer(false);

    public void CloseIfActive() => Unbuilt.Skip();

    public virtual void CloseWindow() => Unbuilt.Skip();
}
