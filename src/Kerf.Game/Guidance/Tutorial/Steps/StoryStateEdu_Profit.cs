/*
 * Makes sure that the first machine holds enough experience and some silver, then holds the camera
 * on it until the profit is collected. Its end names no next step.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Collect the first machine's profit, which is topped up to reach level 2.</summary>
[Serializable]
public sealed class StoryStateEdu_Profit : StoryStateEdu
{
    public const string Text = "LBLW0214";

    const float FirstSilver = 100;

    protected override StoryOutline Outline => new(
        120, Text, NotifCenterDataManager.MessageType.Edu7, After: typeof(StoryStateEdu_RunProduct2));

    /// <summary>
    /// Null when there is no workshop state, no list or an empty list.
    /// </summary>
    public static MachineState? FirstMachine => Singleton.Instance.workshopState?.machinesInsideList is [var first, ..] ? first : null;

    public override IsoObject? SceneObjectTarget => TutorialCamera.FirstMachineView;

    protected override void AfterActivation()
    {
        // Comes before the machine check, so the lock is lifted even when no machine stands in the
        // hall.
        GameDataManager.Instance.isOrderPorfitLocked = false;
        if (FirstMachine is not { } machine)
            return;

        var wallet = PlayerState.Instance;
        // Counts what the player has and what the machine already holds. With 50 needed, 12.5 in
        // the machine and 30 owned, 7.5 is missing and 8 is added; a shortfall of zero or less
        // adds nothing.
        if (MathF.Ceiling(wallet.GetExp4LvlUp() - machine.profitExp - wallet.Experience) is >= 1 and var missing)
            machine.AddProfitExp(missing);

        if (machine.profitRub == 0)
            machine.AddProfitMoney(FirstSilver, Singleton.Currency.RUB);
    }

    protected override void InitView()
    {
        // An arrow would hide the bubble.
        hidesSceneArrow = true;
        TutorialCamera.PointAtFirstMachine(this);
    }

    /// <summary>
    /// Gives back the camera input that PointAtFirstMachine took away.
    /// </summary>
    protected override void BeforeDone() => TutorialCamera.Release();
}
