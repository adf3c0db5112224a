namespace Kerf.Game.Guidance.Lessons;

/// <summary>The lesson on premium machines.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_Premium : StoryStateEduTrigger
{
    public bool isStoreTabViewInited;
}
