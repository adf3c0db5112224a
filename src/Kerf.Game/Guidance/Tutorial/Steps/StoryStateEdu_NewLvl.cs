namespace Kerf.Game.Guidance.Tutorial.Steps;

/// <summary>At level 2, get a third order going with little help.</summary>
[Serializable]
public sealed class StoryStateEdu_NewLvl : StoryStateEdu
{
    public const string Text = "LBLW0215";

    const int OrdersWanted = 3;
    const string StartOrderEvent = "NLvlStep2_StartOrder";

    protected override StoryOutline Outline => new(
        130, Text, NotifCenterDataManager.MessageType.Edu8,
        After: typeof(StoryStateEdu_Profit), Next: typeof(StoryStateEdu_QualityAg), HoldsProductList: true);

    public override bool ValidateActivate() => PlayerState.Instance.Lvl > 1 && base.ValidateActivate();

    /// <summary>The level-up window that begins it may lie under another window that a tile of its list opened.</summary>
    public override bool IsPointedAt => IsActive() || !IsDone() && ValidateActivate();

    public override bool ValidateDone() =>
        GameDataManager.Instance.orderActiveList.Count >= OrdersWanted && Scene.Find<NewLevelInfoController>()?.IsActive() != true;

    protected override void InitView() => PointAtProduct(TutorialProducts.Third);

    protected override void BeforeDone() => SendAnalyticsTakeFirstOrderOnLvl2(StartOrderEvent);

    protected override void AfterDone() => Scene.Find<WindowOrdersInfoController>()?.CloseIfActive();
}
