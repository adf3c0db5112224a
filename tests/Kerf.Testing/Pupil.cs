namespace Kerf.Testing;

/// <summary>A newcomer who knows nothing of the game: he reads what he is told, and clicks what is marked.</summary>
public sealed class Pupil(TestGame game)
{
    const int MostMoves = 400;

    /// <summary>The buttons that move a conversation on, most urgent first.</summary>
    static readonly string[] Answers = ["foreman/continue", "dialog/left", "level-up/collect", "daily-reward/collect", "cloud/close"];

    /// <summary>What the foreman's words name in the one step that marks only the product.</summary>
    static readonly string[] ThirdProduct = ["unlock/silver", "research/silver", "info/silver", "info/gold", "order/buyAll"];

    /// <summary>The step that is being taught, if one is.</summary>
    public static Type? Step => Steps.FirstOrDefault(StoryState.IsStoryActive);

    public static IEnumerable<Type> Steps =>
        typeof(StoryStateEdu).Assembly.GetTypes().Where(type => !type.IsAbstract && type.Namespace == typeof(StoryStateEdu_Hello).Namespace)
            .Where(type => type.IsSubclassOf(typeof(StoryStateEdu)));

    public static StoryStateViewPointing? Marker =>
        Scene.FindAll<StoryStateViewPointing>().Where(marker => marker.IsPointing).MinBy(marker => marker is not StoryStateViewClickBite);

    /// <summary>What he goes on to click where nothing is marked.</summary>
    public string[] ToldToClick { get; init; } = [];

    /// <summary>What he has clicked so far.</summary>
    public List<string> Moves { get; } = [];

    /// <param name="beforeMove">A distraction, or a camera.</param>
    public void FinishTutorial(Action? beforeMove = null) => PlayUntil(() => !game.Data.isEducationActive, beforeMove);

    public void PlayUntil(Func<bool> isDone, Action? beforeMove = null)
    {
        for (var move = 0; !isDone(); move++)
        {
            if (move == MostMoves)
                throw new InvalidOperationException(
                    $"Stuck at {Step?.Name} after {string.Join(", ", Moves.TakeLast(12))}: {string.Join(" | ", game.Texts().Take(60))}");

            game.Settle().Frames(10);
            beforeMove?.Invoke();
            Move();
        }
    }

    public void Move()
    {
        game.Settle();
        if (Answers.Any(TryClick))
            return;

        var machine = StoryStateEdu_Profit.FirstMachine?.sceneObjectId;
        var hasMoved = Marker switch
        {
            StoryStateViewArrowScene => TryClick($"{machine}/reward") || TryClick(machine!),
            { } marker => TryClick(marker.Owner),
            _ => TryClick("bottomBar/ok") || ToldToClick.Any(TryClick)
                || Step == typeof(StoryStateEdu_NewLvl) && ThirdProduct.Any(TryClick)
                || !game.Shows("research/progress") && TryClick("close"),
        };
        if (!hasMoved)
            game.Wait(5);
    }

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
