/*
 * Marks the repaint button of the current hall in the workshop list.
 */
namespace Kerf.Game.Guidance.Lessons;

/// <summary>With three halls: they can be painted, and the first coat is free.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_WSChangeColor : StoryStateEduTrigger
{
    public const string Text = "LBLW0242";

    const int HallsWanted = 3;

    protected override StoryOutline Outline => new(1040, Text, NotifCenterDataManager.MessageType.WorkshopChangeColor);

    /// <summary>
    /// Halls still being built do not count towards the three. The window must be open because the
    /// button to be marked lies on one of its tiles.
    /// </summary>
    public override bool ValidateActivate() => GameDataManager.Instance.workshopList.Count(hall => hall.isConstructed) >= HallsWanted
        && Scene.Find<GoToWorkshopWindowController>()?.IsActive() == true;

    protected override void AfterActivation()
    {
        // If no tile stands for the current hall, nothing is marked.
        if (Scene.FindAll<WindowTileIniterWorkshopGoTo>().Find(tile => tile.sceneObjectState == Singleton.Instance.workshopState) is { } current)
            Mark<StoryStateViewClickBite>(current.ChangeColorButton);
    }
}
