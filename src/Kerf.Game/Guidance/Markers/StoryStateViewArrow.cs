namespace Kerf.Game.Guidance.Markers;

/// <summary>An arrow that points at a control.</summary>
public sealed class StoryStateViewArrow : StoryStateViewPointing
{
    SceneObject? arrow;

    protected override void Point(bool on)
    {
        if (on && StoryState is StoryStateEdu step)
            arrow ??= UIArrowController.CreateArrow(Owner, step.ArrowPrefab, setActive: true).Owner;

        arrow?.SetActive(on);
    }

    protected override void Update()
    {
        base.Update();
        // The bottom bar brings back every arrow as it closes, even one whose target a window has covered since.
        if (!IsPointing)
            arrow?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameManager.DestroyGOUI(arrow);
    }
}
