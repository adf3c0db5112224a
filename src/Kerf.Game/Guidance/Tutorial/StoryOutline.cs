namespace Kerf.Game.Guidance.Tutorial;

/// <summary>Where a step or a lesson stands in the story, and what it says.</summary>
/// <param name="Text">The key of what the foreman says when it begins.</param>
/// <param name="Posts">What it leaves in the message centre, so that the player can read it again.</param>
/// <param name="After">The step that must be done first.</param>
/// <param name="Next">The step that its end activates. With none, the next waits for a report of its own.</param>
/// <param name="HoldsProductList">Its markers keep the product list from scrolling.</param>
public readonly record struct StoryOutline(
    int SortNum,
    string? Text = null,
    NotifCenterDataManager.MessageType? Posts = null,
    Type? After = null,
    Type? Next = null,
    bool HoldsProductList = false);
