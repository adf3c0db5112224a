namespace Kerf.Backend.Room;

/// <summary>
/// Tells a request refused, for what it asked or for want of room, from a failure of the server's own, which is reported and
/// answered 500. Every place that catches what a request threw asks here.
/// </summary>
public static class Refusals
{
    /// <summary>
    /// A refusal of the script's, the heap's cap met, which is answered as busy, or a client that went away: none is a fault
    /// of the server's.
    /// </summary>
    public static bool IsRefusal(Exception thrown) => thrown is RefusedException or OutOfMemoryException or OperationCanceledException;
}
