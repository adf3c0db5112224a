/*
 * Points an arrow at the money panel to teach that adverts pay. It starts only when the remote
 * setting allows it, no other story is active, the install date is known and old enough, and an
 * advert is ready.
 */
namespace Kerf.Game.Guidance.Lessons;

/// <summary>Some days in: adverts pay free coins.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_FreeCoins : StoryStateEduTrigger
{
    public const string Text = "LBLW0229";

    const int DaysAfterInstall = 3;

    protected override StoryOutline Outline => new(1000, Text);

    public override Template ArrowPrefab => Hud.prefabArrowTopUI;

    public static bool IsDoneStatic() => IsStoryDone(typeof(StoryStateEduTrigger_FreeCoins));

    public static void SetDoneStatic() => DoFinish(typeof(StoryStateEduTrigger_FreeCoins), onlyActive: false, validateDone: false);

    /// <summary>
    /// Whole dates are compared, so a game installed late on the 1st qualifies from the start of
    /// the 4th.
    /// </summary>
    public override bool ValidateActivate() =>
        RemoteConfigManager.Instance.EduGetFreeCoinsHint && !IsEduActive && !IsAnyStoryActive()
        && SettingManager.InstallDate != "" && SettingManager.InstallDateDT.Date.AddDays(DaysAfterInstall) <= Clock.Now.Date
        && AdvertManager.Instance.AdvertIsReady(false);

    public override void CloseMessageAction()
    {
        base.CloseMessageAction();
        AdvertManager.Instance.ResetAdvertLastTime();
    }

    protected override void InitView() => Mark<StoryStateViewArrow>(Hud.moneyPanelRbGO);
}
