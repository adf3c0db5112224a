namespace Kerf.Game.Guidance.Lessons;

/// <summary>The lesson on the machine warehouse.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_MachineStore : StoryStateEduTrigger
{
    public bool isStoreTabViewInited;
}
