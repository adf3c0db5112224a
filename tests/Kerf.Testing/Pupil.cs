namespace Kerf.Testing;

/// <summary>
/// A newcomer who knows nothing of the game: he reads what he is told, answers what he is asked, and clicks what is marked. Where
/// nothing is, he waits only while a research he has started runs on, and otherwise gives up.
/// </summary>
public sealed class Pupil(TestGame game)
{
    const int MostMoves = 400;

    /// <summary>Seconds that he looks round before he decides that nothing is marked: windows and the camera are still moving.</summary>
    const int Patience = 3;

    /// <summary>The buttons that move a conversation on, most urgent first.</summary>
    static readonly string[] Answers = ["foreman/continue", "dialog/left", "level-up/collect", "daily-reward/collect", "cloud/close"];

    /// <summary>The step that is being taught, if one is.</summary>
    public static Type? Step => Steps.FirstOrDefault(StoryState.IsStoryActive);

    public static IEnumerable<Type> Steps =>
        typeof(StoryStateEdu).Assembly.GetTypes().Where(type => !type.IsAbstract && type.Namespace == typeof(StoryStateEdu_Hello).Namespace)
            .Where(type => type.IsSubclassOf(typeof(StoryStateEdu)));

    public static StoryStateViewPointing? Marker =>
        Scene.FindAll<StoryStateViewPointing>().Where(marker => marker.IsPointing).MinBy(marker => marker is not StoryStateViewClickBite);

    /// <summary>What he goes on to click where nothing is marked, as he was told outside the game.</summary>
    public string[] ToldToClick { get; init; } = [];

    /// <summary>What he has clicked so far.</summary>
    public List<string> Moves { get; } = [];

    /// <summary>A research bar is filling, so there is something to wait for.</summary>
    bool IsResearchRunning => game.Shows("progress/timeLeft");

    /// <param name="beforeMove">A distraction, or a camera.</param>
    public void FinishTutorial(Action? beforeMove = null) => PlayUntil(() => !game.Data.isEducationActive, beforeMove);

    public void PlayUntil(Func<bool> isDone, Action? beforeMove = null)
    {
        var idle = 0;
        for (var move = 0; !isDone(); move++)
        {
            if (move == MostMoves)
                throw Stuck("He is still at it");

            game.Settle().Frames(10);
            beforeMove?.Invoke();
            if (Move())
            {
                idle = 0;
            }
            else if (IsResearchRunning)
            {
                game.Wait(5);
            }
            else if (++idle <= Patience)
            {
                game.Wait(1);
            }
            else
            {
                throw Stuck("Nothing is marked");
            }
        }
    }

    /// <summary>Makes one move, and answers whether he found anything to click.</summary>
    public bool Move()
    {
        game.Settle();
        if (Answers.Any(TryClick))
            return true;

        var machine = StoryStateEdu_Profit.FirstMachine?.sceneObjectId;
        return Marker switch
        {
            StoryStateViewArrowScene => TryClick($"{machine}/reward") || TryClick(machine!),
            { } marker => TryClick(marker.Owner),
            _ => ToldToClick.Any(TryClick),
        };
    }

    InvalidOperationException Stuck(string why) => new($"{why} at {Step?.Name}, with {WindowController.Top?.Owner.Name ?? "no window"} on top, "
        + $"after {string.Join(", ", Moves.TakeLast(12))}: {string.Join(" | ", game.Texts().Take(60))}");

    bool TryClick(string path) => game.FindAll(path).Exists(TryClick);

    bool TryClick(SceneObject target)
    {
        if (target.Find<Button>()?.Interactable == false || game.Reach(target) is not { } point)
            return false;

        Moves.Add(target.Path);
        game.ClickAt(point);
        return true;
    }
}
