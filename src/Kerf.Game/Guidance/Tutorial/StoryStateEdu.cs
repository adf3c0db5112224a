namespace Kerf.Game.Guidance.Tutorial;

/// <summary>A step of the tutorial.</summary>
[Serializable]
public abstract class StoryStateEdu : StoryState
{
    public static bool IsEduActive => GameDataManager.Loaded is { isEducationActive: true };

    public static void SetStoryDoneEdu(Type type, bool onlyIfActive) => Unbuilt.Skip();

    public static void ActivateStoryEdu(Type type, bool validateActivation) => Unbuilt.Skip();

    public static void DoneEducation(bool forceDoneEduTrigger) => Unbuilt.Skip();

    public static void SendAnalyticsTakeFirstOrderOnLvl2(string step, string substep) => Unbuilt.Skip();
}
