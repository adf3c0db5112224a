namespace Kerf.Game.Ui.Windows;

/// <summary>A window was shown or closed.</summary>
/// <param name="SortNum">The sorting order of the top window after the change; 0 when none is open.</param>
public sealed record WindowStackChangedEventArgs(int SortNum, WindowStackChangedEventArgs.StackChangeEventType EventType)
{
    public enum StackChangeEventType { Show, Close }
}
