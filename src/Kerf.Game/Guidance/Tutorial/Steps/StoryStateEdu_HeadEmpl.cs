/*
 * Ends the tutorial once the head of the laboratory is active: ValidateDone reads his state, and
 * AfterDone calls DoneEducation. StoryState.LoadStoryStates repeats that call for a game in which
 * this step is already done, and then calls ShowLastEduMessage, which keeps its own flag against
 * repeats.
 */
namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>Hire the head of the laboratory, which ends the tutorial.</summary>
[Serializable]
public sealed class StoryStateEdu_HeadEmpl : StoryStateEdu
{
    public const string Text = "LBLW0227";

    protected override StoryOutline Outline => new(
        180, Text, NotifCenterDataManager.MessageType.Edu12, After: typeof(StoryStateEdu_Notification));

    public override Template ArrowPrefab => Hud.prefabArrowTopUI;

    public static bool CheckMoneyHireHeadOfLaboratory() =>
        PlayerState.Instance.GetMoneyValue(Singleton.Currency.RUB) >= HeadEmplDescription.HeadOfLaboratory.PriceValue(Singleton.Currency.RUB);

    /// <summary>The foreman's parting words, once.</summary>
    public static void ShowLastEduMessage()
    {
        // The pattern fails on a missing game, on a tutorial that is still running and on words
        // already shown.
        if (GameDataManager.Loaded is not { isEducationActive: false, isEduLastInfoShown: false } game)
            return;

        game.isEduLastInfoShown = true;
        StoryStateHintManager.ShowHint(StoryStateHintManager.HintType.EduLastInfo, onlyAfterEdu: false, skipValidation: false);
    }

    public override bool ValidateDone() => HeadEmplDescription.HeadOfLaboratory.State.isActive;

    protected override void InitView()
    {
        Mark<StoryStateViewArrow>(Hud.expInfoPanelBorderBotLineGO);
        // The window may already be open when the step begins, so its marks are placed from here.
        if (Scene.Find<HeadEmplWindowController>() is { } window && window.IsActive())
            window.InitEduView();
    }

    protected override void AfterDone() => DoneEducation(forceDoneEduTrigger: false);
}
