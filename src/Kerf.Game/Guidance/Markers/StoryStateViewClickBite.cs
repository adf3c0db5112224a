/*
 * Sets the animator's flag whenever the base class starts or stops pointing; an owner without an
 * Animator is left alone.
 */
namespace Kerf.Game.Guidance.Markers;

/// <summary>Makes a control pulse.</summary>
public sealed class StoryStateViewClickBite : StoryStateViewPointing
{
    public const string ANIMATION_CLICK_BITE = "ClickBite";

    protected override void Point(bool on) => Owner.Find<Animator>()?.SetBool(ANIMATION_CLICK_BITE, on);
}
