namespace Kerf.Game.Services.Offers;

/// <summary>One special offer.</summary>
[Serializable]
public class SpecOfferState(string itemId) : SceneObjectState(itemId)
{
    public string offerItemId = "";
    public bool endSoonMessage;
    public SpecOfferManager? specOfferManager;

    public override string SceneObjectIdPrefix() => "SpecOfferState_";
}
