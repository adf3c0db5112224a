/*
 * Points at the rating button from level 6, when no window is open. A player who already has a
 * rating identifier counts as educated, and DoStart then settles the lesson in silence.
 */
namespace Kerf.Game.Guidance.Lessons;

/// <summary>Where the ratings are.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_Rating : StoryStateEduTrigger
{
    public const string Text = "LBLW0236";

    const int FirstLevel = 6;

    protected override StoryOutline Outline => new(1030, Text);

    public override bool IsAlreadyEducated() => !string.IsNullOrEmpty(SettingManager.RatingGuid);

    public override bool ValidateActivate() => PlayerState.Instance.Lvl >= FirstLevel && WindowController.WindowCounter == 0 && !IsAlreadyEducated();

    protected override void InitView() => Mark<StoryStateViewArrow>(Hud.ratingButton);
}
