namespace Kerf.Game.Economy.Views;

/// <summary>The ladder of ranks.</summary>
public sealed class PlayerStatusWindowController : WindowController
{
    public static PlayerStatusWindowController Instance => Unbuilt.Answer(Run.Local<PlayerStatusWindowController>());

    public void ShowPlayerStatusWindow() => Unbuilt.Skip();
}
