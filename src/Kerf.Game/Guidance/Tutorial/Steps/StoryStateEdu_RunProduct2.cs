namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Start the second product by buying all that it needs at once. It is done when the dialog that follows closes.</summary>
[Serializable]
public sealed class StoryStateEdu_RunProduct2 : StoryStateEdu
{
    public const string Text = "LBLW0213";

    protected override StoryOutline Outline => new(
        110, Text, After: typeof(StoryStateEdu_Product2), Next: typeof(StoryStateEdu_Profit), HoldsProductList: true);

    public override bool ValidateDone() => GameDataManager.Instance.orderActiveList.Exists(order => order.OrderDescription.IsSecondOrder());

    protected override void InitView()
    {
        PointAtProduct(TutorialProducts.Second);
        EntityInfoWindowController.Instance.InitEduViewForContent(typeof(MEMessagePayableServiceController));
    }

    protected override void AfterDone() => UIManager.CloseAllWindows();
}
