namespace Kerf.Game.Services.Packs;

/// <summary>Where currency packs are bought.</summary>
public interface IStore
{
    /// <summary>The game's own store, unless the run has been provided with another.</summary>
    static IStore Current => Run.Local<IStore>(static () => new FreeStore());

    /// <summary>Answers on the main thread: perhaps late, perhaps never, and perhaps more than once.</summary>
    void Purchase(string productId, IStoreListener listener);
}

/// <summary>Hears how a purchase goes.</summary>
public interface IStoreListener
{
    /// <summary>The player has agreed, and the store's answer is now awaited.</summary>
    void DonateStarted();

    void DonateCopmlete(string transactionId, string productId);

    void DonateFailed(string productId, string reason);
}
