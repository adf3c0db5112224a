namespace Kerf.Game.Services.Offers;

/// <summary>One special offer. While it has an owner, its time is that of the owner's stage.</summary>
[Serializable]
public class SpecOfferState : SceneObjectState
{
    public const float TOTAL_TIME = 4 * Singleton.SEC_IN_DAY;

    public string offerItemId = "";

    /// <summary>The player has been told that it ends soon.</summary>
    public bool endSoonMessage;

    public SpecOfferManager? specOfferManager;

    public SpecOfferState(string itemId) : base(itemId) => totalTime = TOTAL_TIME;

    public string OfferItemId => offerItemId;

    public ItemDescription? OfferItemDescription => AllItemsRepository.Instance.Find(offerItemId);

    public override string SceneObjectIdPrefix() => "SpecOfferState_";

    public override int TimeLeftInt(bool roundResult) => specOfferManager?.TimeLeftInt(false) ?? base.TimeLeftInt(roundResult);
}
