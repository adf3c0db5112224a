namespace Kerf.Game.Guidance.Lessons;

/// <summary>A lesson that starts when the player first meets its subject.</summary>
[Serializable]
public abstract class StoryStateEduTrigger : StoryState
{
    public static bool IsEduTriggerActive => GameDataManager.Loaded is { isEduTriggerActive: true };

    public static bool DoStart(Type type, bool validateActivate) => Unbuilt.Answer(false);

    public static void DoFinish(Type type, bool onlyActive, bool validateDone) => Unbuilt.Skip();

    public static bool IsStoryActiveEduTrigger(Type type) => Unbuilt.Answer(false);
}
