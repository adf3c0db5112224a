/*
 * Belongs to rotation 2 of the week set, and asks for as many researches at once as the head of
 * the laboratory allowed when the task was made.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Fill the laboratory with quality research.</summary>
[Serializable]
public sealed class PlayerTaskStateProductImproveSameTime : PlayerTaskStateWeekBase
{
    const string Text = "LBLW0390";

    public int reqQty;

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => reqQty;

    protected override int RotationNum => 2;

    protected override bool CanBeDone => ProductsBelowTopQuality >= RequiredQty;

    protected override bool DoneQtyMaxValue => true;

    protected override Action Destination => TaskScreens.Products;

    public override void Init()
    {
        base.Init();
        // Must be set before the next line, because AddDoneQty caps progress at RequiredQty, and
        // before CanBeDone is asked.
        reqQty = HeadEmplDescription.HeadOfLaboratory.ResearchQtyMaxFactor();
        // Research already running counts from the start.
        AddDoneQty(GameDataManager.Instance.researchDataManager.productResearchList.Count);
    }
}
