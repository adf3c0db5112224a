namespace Kerf.Game.Services.Offers;

/// <summary>The cycle of special offers. The base's times are those of the current stage.</summary>
[Serializable]
public sealed class SpecOfferManager(string itemId) : SceneObjectState(itemId)
{
    public SpecOfferStage stage;

    /// <summary>The machines that are still to be offered.</summary>
    public List<string> specOfferList = [];

    public string nextMachine = "";
    public int countPurchases;
    public SpecOfferState? curOfferState;

    public enum SpecOfferStage
    {
        [EnumDisplayTxt("LBLY0278")] Waiting,
        [EnumDisplayTxt("LBLY0279")] ShowOrder,
        [EnumDisplayTxt("LBLY0280")] Active,
    }

    public override string SceneObjectIdPrefix() => "SpecOfferManager_";

    public void InitStage(bool updateView) => Unbuilt.Skip();

    public void Process() => Unbuilt.Skip();

    public bool IsCurrentMachine(MachineDescription machine) => Unbuilt.Answer(false);

    public void IncCountPurchases() => Unbuilt.Skip();
}
