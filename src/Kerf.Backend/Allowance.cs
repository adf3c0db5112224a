namespace Kerf.Backend;

/// <summary>A number of bytes shared by all requests. What one takes is given back when it is done.</summary>
sealed class Allowance(long total)
{
    readonly Lock guard = new();
    long left = total;

    /// <summary>Answers false, taking nothing, when less is left.</summary>
    public bool TryTake(long amount)
    {
        lock (guard)
        {
            if (amount > left)
                return false;

            left -= amount;
            return true;
        }
    }

    public void GiveBack(long amount)
    {
        lock (guard)
            left += amount;
    }
}
