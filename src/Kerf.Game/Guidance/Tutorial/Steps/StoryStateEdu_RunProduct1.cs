/*
 * Leads the player to the first product, then to the machine while one is being chosen.
 * ShowTargetMachine starts and stops that pointing, and Keep receives the marker when the camera
 * arrives, which may be after the choosing has stopped. The two unsaved fields settle that race.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Start the first product's order, choosing its machine in the hall.</summary>
[Serializable]
public sealed class StoryStateEdu_RunProduct1 : StoryStateEdu
{
    public const string Text = "LBLW0211";

    [NonSerialized] StoryStateViewArrowScene? stateViewArrowScene;

    /// <summary>The choosing has ended, perhaps before the camera got to the machine.</summary>
    [NonSerialized] bool destroyStateViewArrowScene;

    protected override StoryOutline Outline => new(
        90, Text, NotifCenterDataManager.MessageType.Edu5,
        After: typeof(StoryStateEdu_Engineer), Next: typeof(StoryStateEdu_Product2), HoldsProductList: true);

    public override IsoObject? SceneObjectTarget => TutorialCamera.FirstMachineView;

    /// <summary>Points at the machine for as long as machines are being chosen.</summary>
    public static void ShowTargetMachine(bool enabled)
    {
        if (!IsEduActive || FindOrCreate(typeof(StoryStateEdu_RunProduct1)) is not StoryStateEdu_RunProduct1 step || !step.IsActive())
            return;

        // Set before the camera moves, because Keep reads it on arrival. If choosing stops during
        // the flight, there is no marker to destroy yet; the flag turns true and Keep destroys the
        // marker when it comes.
        step.destroyStateViewArrowScene = !enabled;
        if (enabled)
        {
            TutorialCamera.PointAtFirstMachine(step, step.Keep);
            return;
        }

        TutorialCamera.Release();
        step.stateViewArrowScene?.Destroy();
    }

    public override bool ValidateDone() => GameDataManager.Instance.orderActiveList.Exists(order => order.OrderDescription.IsFirstOrder());

    /// <summary>
    /// True only for the sorting number of the bottom bar's own canvas, while that bar is active.
    /// </summary>
    public override bool SkipViewWindowStackSortingStop(int windowStackSortNum) =>
        WindowBottomDialogController.Instance is var bar && bar.IsActive() && bar.Owner.Get<Canvas>().SortingOrder == windowStackSortNum;

    protected override void InitView() => PointAtProduct(TutorialProducts.First);

    /// <summary>
    /// Needed even if the order starts without a closing ShowTargetMachine(false), or the camera
    /// would go on ignoring input.
    /// </summary>
    protected override void BeforeDone() => TutorialCamera.Release();

    void Keep(StoryStateViewArrowScene arrow)
    {
        stateViewArrowScene = arrow;
        if (destroyStateViewArrowScene)
            arrow.Destroy();
    }
}
