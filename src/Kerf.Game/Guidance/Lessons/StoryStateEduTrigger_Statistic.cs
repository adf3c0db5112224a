/*
 * Points at the statistics button from level 7, when no window is open. It has no test for prior
 * knowledge, so DoStart does not settle it in silence.
 */
namespace Kerf.Game.Guidance.Lessons;

/// <summary>Where the statistics are.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_Statistic : StoryStateEduTrigger
{
    public const string Text = "LBLW0235";

    const int FirstLevel = 7;

    protected override StoryOutline Outline => new(1020, Text);

    public override bool ValidateActivate() => PlayerState.Instance.Lvl >= FirstLevel && WindowController.WindowCounter == 0;

    protected override void InitView() => Mark<StoryStateViewArrow>(Hud.statisticButtonGO);
}
