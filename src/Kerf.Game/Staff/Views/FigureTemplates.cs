namespace Kerf.Game.Staff.Views;

/// <summary>The scene objects of the twelve kinds of staff.</summary>
public static class FigureTemplates
{
    /// <summary>The template of a staff catalogue entry's id; null for any other id.</summary>
    public static Template? Find(string prefabId) =>
        Singleton.Instance.emplAllList.Cast<ManDescription>().FirstOrDefault(kind => kind.PrefabId == prefabId) is { } found
            ? new Template(prefabId, () => Figure(found))
            : null;

    static SceneObject Figure(ManDescription kind)
    {
        var art = StaffArt.Of((StaffTrade)kind.manType, kind.lvl);
        var shown = new SpriteRenderer { Sprite = art[StaffPose.Stand].Frames[0] };
        var animator = WorldKit.ByAction([.. Enum.GetValues<StaffPose>().Select(pose => shown.Showing(art[pose]))]);
        var controller = kind.manType == ManState.ManType.Repairer ? new RepairerController() : new ManController();
        controller.animator = animator;
        return new SceneObject("").With(new SortingGroup(), shown, controller, animator);
    }
}
