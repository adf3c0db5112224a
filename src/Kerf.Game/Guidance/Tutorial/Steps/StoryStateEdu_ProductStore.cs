/*
 * Sends the player to the product store and ends when its cell count has grown. Ending closes the
 * windows and then activates StoryStateEdu_Notification.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Buy more cells for the product store.</summary>
[Serializable]
public sealed class StoryStateEdu_ProductStore : StoryStateEdu
{
    public const string Text = "LBLW0221";

    /// <summary>
    /// Done needs strictly more than this: 35 cells leave the step open, 36 end it.
    /// </summary>
    const int CellsAtFirst = 35;

    protected override StoryOutline Outline => new(
        170, Text, NotifCenterDataManager.MessageType.Edu11,
        After: typeof(StoryStateEdu_MachineImprove), Next: typeof(StoryStateEdu_Notification));

    public static bool IsActivated() => IsEduActive && IsStoryActive(typeof(StoryStateEdu_ProductStore));

    /// <summary>
    /// A machine window that is absent from the scene counts as closed, hence the comparison with
    /// true.
    /// </summary>
    public override bool ValidateActivate() => base.ValidateActivate() && Scene.Find<WindowMachineStateController>()?.IsActive() != true;

    public override bool ValidateDone() => ProductStoreDataManager.Instance!.cellQty > CellsAtFirst;

    protected override void InitView()
    {
        Mark<StoryStateViewArrow>(Hud.productStoryButton);
        // Marks inside the store only if it is already on screen.
        if (Scene.Find<WindowContentProductStore>() is { Owner.ActiveInHierarchy: true } store)
            store.InitEduView();
    }

    protected override void BeforeDone() => UIManager.CloseAllWindows();
}
