using System.Net;

namespace Kerf.Backend;

/// <summary>A number of bytes shared by all requests. Each takes what it holds in a <see cref="Lease"/>, which gives it back when done.</summary>
sealed class Allowance(long total)
{
    readonly Lock guard = new();
    long left = total;

    public Lease Take() => new(this);

    /// <summary>What one request holds.</summary>
    public sealed class Lease(Allowance allowance) : IDisposable
    {
        long taken;

        /// <summary>In bytes.</summary>
        public long Taken => taken;

        /// <summary>Holds this many bytes in all, or refuses the request when the server holds too much already.</summary>
        public void Cover(long amount)
        {
            if (amount <= taken)
                return;

            lock (allowance.guard)
            {
                if (amount - taken > allowance.left)
                    throw new RefusedException("The server is busy. Try again in a while.", HttpStatusCode.ServiceUnavailable);

                allowance.left -= amount - taken;
            }

            taken = amount;
        }

        public void Dispose()
        {
            lock (allowance.guard)
                allowance.left += taken;

            taken = 0;
        }
    }
}
