namespace Kerf.Game.Guidance;

/// <summary>A step of the tutorial, a lesson or a hint.</summary>
[Serializable]
public abstract class StoryState
{
    public WFStatus status;
    public ProfitType profitType;

    public enum WFStatus { None, NotActive, Active, Done }

    public enum MessageType
    {
        [EnumDisplayTxt("LBLY0115")] Activate,
        [EnumDisplayTxt("LBLY0116")] Done,
    }

    public enum ProfitType
    {
        [EnumDisplayTxt("")] None,
        [EnumDisplayTxt("LBLY0118")] Exp,
        [EnumDisplayTxt("LBLY0119")] Rub,
        [EnumDisplayTxt("LBLY0120")] Gold,
    }

    public static void LoadStoryStates() => Unbuilt.Skip();

    public static bool IsStoryActive(Type type) => Unbuilt.Answer(false);

    public static bool IsStoryDone(Type type) => Unbuilt.Answer(false);

    public static StoryState? GetStoryState(Type type) => Unbuilt.Answer<StoryState?>(null);

    public static void ActivateView<T>(SceneObject target, Type storyStateType) where T : Component => Unbuilt.Skip();

    public virtual bool ValidateDone() => Unbuilt.Answer(false);
}
