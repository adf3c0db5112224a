using Kerf.Testing;

namespace Kerf.Dev.Shots;

/// <summary>Each step of the tutorial twice: what the foreman says, and what is marked once he has said it.</summary>
sealed class TutorialGallery : IGallery
{
    static readonly Type[] Steps =
    [
        typeof(StoryStateEdu_Hello), typeof(StoryStateEdu_Product1), typeof(StoryStateEdu_Machine1), typeof(StoryStateEdu_Machine2),
        typeof(StoryStateEdu_Machine4), typeof(StoryStateEdu_Worker), typeof(StoryStateEdu_Engineer), typeof(StoryStateEdu_RunProduct1),
        typeof(StoryStateEdu_Product2), typeof(StoryStateEdu_RunProduct2), typeof(StoryStateEdu_Profit), typeof(StoryStateEdu_NewLvl),
        typeof(StoryStateEdu_QualityAg), typeof(StoryStateEdu_QualityAu), typeof(StoryStateEdu_MachineImprove),
        typeof(StoryStateEdu_ProductStore), typeof(StoryStateEdu_HeadEmpl),
    ];

    /// <summary>Steps that mark more than one thing in turn, with the later marks worth a look of their own: the marked control's name.</summary>
    static readonly (Type Step, string Marked)[] LaterMarks =
    [
        (typeof(StoryStateEdu_Machine4), "ok"), (typeof(StoryStateEdu_NewLvl), "silver"), (typeof(StoryStateEdu_NewLvl), "need1"),
        (typeof(StoryStateEdu_NewLvl), "buyAll"),
    ];

    public IEnumerable<Shot> Shots(ShotOptions options)
    {
        foreach (var (index, step) in Steps.Index())
        {
            var name = $"tutorial-{index + 1:00}-{step.Name.Split('_')[1]}";
            yield return Of(options, $"{name}-said", step, game => game.Shows("foreman") || Pupil.Marker is not null);
            if (index > 0)
                yield return Of(options, $"{name}-marked", step, _ => Pupil.Marker is not null);

            foreach (var (_, marked) in LaterMarks.Where(later => later.Step == step))
                yield return Of(options, $"{name}-marked-{marked}", step, _ => Pupil.Marker?.Owner.Name == marked);
        }
    }

    static Shot Of(ShotOptions options, string name, Type step, Func<TestGame, bool> isReady) => options.Of(name, null, game =>
        new Pupil(game).PlayUntil(() => StoryState.IsStoryActive(step) && isReady(game.Settle().Frames(20))), tutorialDone: false);
}
