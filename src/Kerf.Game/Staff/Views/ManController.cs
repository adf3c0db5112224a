namespace Kerf.Game.Staff.Views;

/// <summary>A member of staff on the screen. He walks from tile to tile, and changes course only on a tile.</summary>
public class ManController : IsoObject
{
    const int SPAWN_POS_X = 0, SPAWN_POS_Y = 13;

    /// <summary>Tiles a second.</summary>
    const float MOVESPEED = 1.5f;

    /// <summary>He is made anew, in the clothes of his new level, when he next stops.</summary>
    public bool needRespawn;

    /// <summary>He is leaving, and goes when he reaches the end of his path.</summary>
    public bool needDestroy;

    /// <summary>The tiles still to walk, the next one first.</summary>
    List<Vector2> path = [];

    /// <summary>Where he is to go from the next tile that he reaches.</summary>
    Vector2? requested;

    public enum ActionState { Stop, DownLeft, DownRight, UpLeft, UpRight, Work }

    public ManState ManState => (ManState)sceneObjectState!;

    public static Vector2 SpawnPos() => new(SPAWN_POS_X, SPAWN_POS_Y);

    public override Vector2 ZeroTilePos() => Projection.GridOrigin;

    public override Vector2 GetSpawnPos() => SpawnPos();

    public IReadOnlyList<Vector2> GetPath() => path;

    public void SetPath(List<Vector2> route) => SetPath(route, needDestroy);

    /// <summary>A route that starts elsewhere only says where to go: he finds his own way. With no route he is put on his target.</summary>
    public void SetPath(List<Vector2> route, bool needDestroy)
    {
        this.needDestroy = needDestroy;
        requested = null;
        if (route is not [var start, ..])
        {
            JumpToTarget();
            return;
        }

        ManState.targetIsoPos = route[^1];
        if (start == IsoPos)
            path = route;
        else
            requested = route[^1];
    }

    /// <summary>Finds the way again, after a machine has been put down on it.</summary>
    public void RecalcPath(bool clearPath)
    {
        if (clearPath)
            path.Clear();

        var (hall, target) = (Singleton.Instance.workshop, ManState.targetIsoPos);
        if (!hall.unwalkableTilesList.Exists(tile => tile.curIsoPos == target))
            SetPath(hall.GetPath(IsoPos, target));
    }

    protected override void Start() => SetAnimation((int)(path.Count > 0 ? ActionState.Stop : Resting));

    protected override void Update()
    {
        if (path is [var first, ..] && first == IsoPos)
            path.RemoveAt(0);

        if (requested is { } target && (path.Count == 0 || IsoPos == Vector2.Round(IsoPos)))
            SetOutFor(target);

        if (path.Count > 0)
            Walk();
        else
            Stand();
    }

    ActionState Resting => ManState.workState == ManState.WorkState.Work ? ActionState.Work : ActionState.Stop;

    void SetOutFor(Vector2 target)
    {
        requested = null;
        path = Singleton.Instance.workshop.GetPath(IsoPos, target);
        if (path.Count == 0)
            JumpToTarget();
    }

    void JumpToTarget()
    {
        path.Clear();
        SetPositionIso(ManState.targetIsoPos);
    }

    /// <summary>Along x first, and then along y.</summary>
    void Walk()
    {
        ManState.inTransit = true;
        var (pos, next) = (IsoPos, path[0]);
        var axis = pos.X != next.X ? 0 : 1;
        var gap = next[axis] - pos[axis];
        if (gap == 0)
            return;

        var stride = MOVESPEED * Clock.DeltaTime;
        pos[axis] = Math.Abs(gap) <= stride ? next[axis] : pos[axis] + MathF.CopySign(stride, gap);
        SetPositionIso(pos);
        SetAnimation((int)((axis, gap > 0) switch
        {
            (0, true) => ActionState.UpRight,
            (0, false) => ActionState.DownLeft,
            (_, true) => ActionState.UpLeft,
            _ => ActionState.DownRight,
        }));
    }

    void Stand()
    {
        ManState.inTransit = false;
        var wasWalking = (ActionState)ManState.actionState is not (ActionState.Stop or ActionState.Work);
        SetAnimation((int)(wasWalking ? ActionState.Stop : Resting));

        if (needDestroy)
        {
            GameManager.DestroyGOScene(Owner);
        }
        else if (needRespawn)
        {
            needRespawn = false;
            ManState.ReSpawn();
        }
    }
}
