/*
 * Reaches the foreman's window through Instance, which comes from Run.Local, while its message
 * calls go to Unbuilt.Skip without passing on their arguments.
 */
namespace Kerf.Game.Guidance.Messages;

/// <summary>The foreman's window.</summary>
public sealed class MainEngineerMessageWindowController
{
    public static MainEngineerMessageWindowController Instance => Unbuilt.Answer(Run.Local<MainEngineerMessageWindowController>());

    public static void ProcessWSConstructedMessage() => Unbuilt.Skip();

    public void ProcessQueue() => Unbuilt.Skip();

    public void ShowOnlyTextMessage(string txt, string headerStr, StoryState? storyState) => Unbuilt.Skip();
}
