namespace Kerf.Game.Guidance.Lessons;

/// <summary>The hall is nearly full: buy another.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_NewWorkshop : StoryStateEduTrigger
{
    public const string Text = "LBLW0230";

    /// <summary>A hall is nearly full when it has no room for this many trimmers.</summary>
    const int RoomWanted = 4;

    protected override StoryOutline Outline => new(1010, Text, NotifCenterDataManager.MessageType.Edu13);

    public override Template ArrowPrefab => Hud.prefabArrowTopUI;

    public override bool IsAlreadyEducated() => GameDataManager.Instance.workshopList.Count > 1;

    public override bool ValidateActivate() => !IsEduActive && Singleton.Instance.workshop.FindFreePlaces(
        [.. Enumerable.Repeat(MachineItemRepository.FindMachine(MachineDescription.TypeOfMachine.KO2)!, RoomWanted)]) is null;

    public override void CloseMessageAction()
    {
        base.CloseMessageAction();
        UIManager.CloseAllWindows();
    }

    protected override void InitView() => Mark<StoryStateViewArrow>(Hud.workshopPanelGO);
}
