namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Unlock the first product. Opening its window then begins the next step.</summary>
[Serializable]
public sealed class StoryStateEdu_Product1 : StoryStateEdu
{
    public const string Text = "LBLW0205";

    protected override StoryOutline Outline => new(
        20, Text, NotifCenterDataManager.MessageType.Edu1, After: typeof(StoryStateEdu_Hello), HoldsProductList: true);

    /// <summary>While a step is active, its product's cell pulses, and no other product can be unlocked.</summary>
    public static void ProductListCellInitView(WindowTileIniterProductListCell cell, Type type, string productId)
    {
        if (!IsEduActive || !IsStoryActive(type))
            return;

        if (cell.IsProductId(productId))
            ActivateView<StoryStateViewClickBite>(cell.IsUnlocked ? cell.ProductButton : cell.UnlockButton, type);
        else if (cell.UnlockButton.ActiveSelf)
            ActivateView<StoryStateViewLock>(cell.UnlockButton, type);
    }

    public override bool ValidateDone() => ResearchDataManager.IsFirstProductOpened;

    protected override void InitView() => Mark<StoryStateViewArrow>(Hud.productListButton);
}
