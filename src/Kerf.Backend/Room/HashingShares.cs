namespace Kerf.Backend.Room;

/// <summary>
/// Gives each sender its turn at the hashing, so that one sender's many tries, right passwords and registrations included, take
/// no more than one lane in each round while others wait. A round ends when every sender that waits has had a lane in it; a sender
/// that has had none yet goes before every sender that has, whatever the order in which their tries came.
/// </summary>
sealed class HashingShares
{
    /// <summary>Counts the rounds; only the difference between a sender's turn and another's matters.</summary>
    long round;

    /// <summary>The senders that have had a lane in this round. They are forgotten when it ends, so they are never more than wait.</summary>
    readonly HashSet<string> served = [];

    /// <summary>The round in which the sender may next have a lane: the lower, the sooner.</summary>
    public long Turn(string sender) => served.Contains(sender) ? round + 1 : round;

    /// <summary>The sender has been given a lane, at the turn that <see cref="Turn"/> gave it, which is never later than any other's.</summary>
    public void Started(string sender)
    {
        if (!served.Add(sender))
        {
            round++;
            served.Clear();
            served.Add(sender);
        }
    }
}
