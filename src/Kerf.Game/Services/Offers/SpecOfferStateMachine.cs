namespace Kerf.Game.Services.Offers;

/// <summary>The special offer of a premium machine.</summary>
[Serializable]
public sealed class SpecOfferStateMachine() : SpecOfferState("MachineOffer")
{
    public MachineDescription? offerMachineDescription => OfferItemDescription as MachineDescription;
}
