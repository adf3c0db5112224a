namespace Kerf.Game.Guidance.Lessons;

/// <summary>A lesson after the tutorial. It starts when the player first meets its subject, and ends when he has tried it.</summary>
[Serializable]
public abstract class StoryStateEduTrigger : StoryStateEdu
{
    public const string Title = "LBLW0251";

    /// <summary>Lessons and hints are on.</summary>
    public static bool IsEduTriggerActive => GameDataManager.Loaded is { isEduTriggerActive: true };

    public static bool IsStoryActiveEduTrigger(Type type) => IsEduTriggerActive && IsStoryActive(type);

    /// <summary>Answers whether the lesson has begun now. One that the player evidently knows is settled in silence.</summary>
    public static bool DoStart(Type type, bool validateActivate) => Guard.Get("StoryStateEduTrigger.DoStart | {0}", () =>
    {
        if (!IsEduTriggerActive || IsEduActive || FindOrCreate(type) is not StoryStateEduTrigger { status: < WFStatus.Active } lesson)
            return false;

        if (lesson.IsAlreadyEducated())
            lesson.SetDone(showMessage: false);
        else if (!validateActivate || lesson.ValidateActivate())
            lesson.Activate();

        return lesson.IsActive();
    }, false);

    /// <param name="onlyActive">Without this, doing the thing before being told about it retires the lesson.</param>
    public static void DoFinish(Type type, bool onlyActive, bool validateDone) => Guard.Try("StoryStateEduTrigger.DoFinish | {0}", () =>
    {
        if (IsEduTriggerActive && FindOrCreate(type) is StoryStateEduTrigger lesson
            && (!onlyActive || lesson.IsActive()) && (!validateDone || lesson.ValidateDone()))
            lesson.SetDone(showMessage: true);
    });

    public override string TitleText() => LangManager.Translate(Title);

    public virtual bool IsAlreadyEducated() => false;

    protected static T? Saved<T>() where T : StoryStateEduTrigger => GameDataManager.IsNull ? null : FindOrCreate(typeof(T)) as T;
}
