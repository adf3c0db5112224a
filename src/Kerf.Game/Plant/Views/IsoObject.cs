namespace Kerf.Game.Plant.Views;

/// <summary>The view of a saved object that stands on the hall's grid: its place, its depth and its animation.</summary>
public abstract class IsoObject : Component
{
    public const string RUN_ACTION_VAR_NAME = "RunAction";
    const int SORTORDER_DEFAULT = 1;
    const int OrdersPerRow = 10;

    public Animator? animator;
    public SceneObjectState? sceneObjectState;

    public Vector2 IsoPos => sceneObjectState?.curIsoPos ?? default;

    /// <summary>Nearer tiles are drawn over further ones.</summary>
    public static void SetSortOrder(SceneObject target, Vector2 pos, Vector2 offset = default)
    {
        var (x, y) = ((int)(pos.X + offset.X), (int)(pos.Y + offset.Y));
        var order = (Workshop.LenYWorkshopDefault - y) * OrdersPerRow + (Workshop.LenXWorkshopDefault - x) + 1;
        target.Find<SortingGroup>()?.SortingOrder = Math.Max(order, SORTORDER_DEFAULT);
    }

    public virtual void InitFromObjectState(SceneObjectState state) => sceneObjectState = state;

    /// <summary>The object's offset from the world point of its grid position.</summary>
    public virtual Vector2 ZeroTilePos() => Vector2.Zero;

    public virtual Vector2 GetSpawnPos() => Vector2.Zero;

    public Vector2 CalcPositionIsoWithZeroTileOffset(Vector2 pos) => ZeroTilePos() + Singleton.Instance.isoWorld.ToScreenFromIso2(pos);

    public virtual void SetPositionIso(Vector2 pos)
    {
        if (sceneObjectState is null)
            DebugZarv.LogError($"Класса состояния для объекта {Owner.Name}, не определен");
        else
            sceneObjectState.curIsoPos = pos;

        SetSortOrder(Owner, pos);
        Owner.Position = CalcPositionIsoWithZeroTileOffset(pos);
    }

    public virtual void SetAnimation(int value)
    {
        sceneObjectState?.actionState = value;
        animator?.SetInteger(RUN_ACTION_VAR_NAME, value);
    }

    public void SetAnimathinEnabled(bool value) => animator?.Enabled = value;

    /// <summary>A press that began on it has ended, wherever the pointer is by now.</summary>
    public virtual void OnTouchUp() { }

    public virtual void ShowEduView() { }

    public virtual void HideEduView() { }

    public virtual void DestroyEduView() { }

    /// <summary>The press has moved so far that it drags the camera, and is no tap. The camera and the tap go by one threshold.</summary>
    protected static bool IsMoveTouch() => Pointer.HasDragged;
}
