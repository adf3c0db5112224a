namespace Kerf.Game.Guidance.Lessons;

/// <summary>The lesson about free coins.</summary>
[Serializable]
public sealed class StoryStateEduTrigger_FreeCoins : StoryStateEduTrigger
{
    public static bool IsDoneStatic() => Unbuilt.Answer(false);

    public static void SetDoneStatic() => Unbuilt.Skip();
}
