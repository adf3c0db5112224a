/*
 * Guides the player to a product that was never improved and ends as soon as research is under
 * way. StoryStateEdu_QualityAu shares its product queries, so a change to them affects both steps.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Start researching a product's quality, for silver.</summary>
[Serializable]
public sealed class StoryStateEdu_QualityAg : StoryStateEdu
{
    public const string Text = "LBLW0217";

    protected override StoryOutline Outline => new(
        140, Text, NotifCenterDataManager.MessageType.Edu9,
        After: typeof(StoryStateEdu_NewLvl), Next: typeof(StoryStateEdu_QualityAu), HoldsProductList: true);

    /// <summary>The first product that is open to the player and was never improved.</summary>
    public static string GetFirstOrderIdZeroLevel() =>
        Products.FirstOrDefault(product => product.IsAvailable() && product.QualityLevel() == 0)?.OrderIdOrig ?? "";

    public static bool HasImprovedProduct() => Products.Any(product => product.QualityLevel() > 0);

    /// <summary>
    /// Either condition suffices: a running research has raised no level yet, and an improved
    /// product counts even with the research list empty.
    /// </summary>
    public override bool ValidateDone() => HasImprovedProduct() || ResearchDataManager.Instance!.productResearchList.Count > 0;

    protected override void InitView() => PointAtProduct(GetFirstOrderIdZeroLevel());

    /// <summary>
    /// The cast is lazy, so each query reads the current list, and an item of another type would
    /// throw while it is being walked.
    /// </summary>
    static IEnumerable<OrderDescription> Products => Singleton.Instance.orderItemRepository.itemList.Cast<OrderDescription>();
}
