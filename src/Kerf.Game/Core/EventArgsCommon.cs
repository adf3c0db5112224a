namespace Kerf.Game.Core;

/// <summary>The argument of events that have nothing to tell but their sender.</summary>
public sealed class EventArgsCommon : EventArgs
{
    public static EventArgsCommon Construct() => new();
}
