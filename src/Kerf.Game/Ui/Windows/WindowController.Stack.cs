/*
 * Keeps the open windows in order and the dimming overlay beneath the right one. JoinStack numbers
 * a window, derives its canvas order from that number and puts the overlay just under it;
 * LeaveStack removes the window and moves the overlay back under the highest one left. Both end by
 * announcing the change to the subscribers of OnWindowStackChanged. The numbers and the
 * subscribers live together in Statics, which is reached through Run.Local.
 */
using static Kerf.Game.Ui.Windows.WindowStackChangedEventArgs;

namespace Kerf.Game.Ui.Windows;

// Windows numbered 1, 2, 3 are sorted at 3, 6, 9, with the overlay at 8. The tutorial's markers compare these numbers.
public partial class WindowController
{
    /// <summary>
    /// The factor leaves two free orders between neighbouring windows, and the overlay takes the
    /// upper one: under window 2 it is at 5, above window 1 at 3 and below window 2 at 6.
    /// </summary>
    const int WINDOW_SORTING_FACTOR = 3, OVERLAY_SORTORDER_OFFSET = 1;

    /// <summary>Why the HUD's buttons are off, where a window leaves them in sight.</summary>
    const string WindowOpen = "hud.why.window-open";

    public static event EventHandler<WindowStackChangedEventArgs>? OnWindowStackChanged
    {
        add => Run.Local<Statics>().onWindowStackChanged += value;
        remove => Run.Local<Statics>().onWindowStackChanged -= value;
    }

    public static int WindowCounter => activeWindowDict.Count;

    /// <summary>The open window with the highest number.</summary>
    public static WindowController? Top => WindowCounter == 0 ? null : activeWindowDict.MaxBy(entry => entry.Value).Key.Find<WindowController>();

    static Dictionary<SceneObject, int> activeWindowDict => Run.Local<Statics>().activeWindowDict;

    /// <summary>The first scene has windows, but no hub.</summary>
    static UIManager? Hub => Scene.Find<UIManager>();

    /// <summary>
    /// Numbers are not closed up when a lower window leaves: after 1 goes from 1 and 2, the count
    /// is 1 but the maximum is still 2, and the next window gets 3. The check for zero is needed
    /// because Max throws on an empty sequence.
    /// </summary>
    public static int MaxWindowSortNum() => WindowCounter == 0 ? 0 : activeWindowDict.Values.Max();

    public static int CalcWindowSortingMax() => MaxWindowSortNum() * WINDOW_SORTING_FACTOR;

    public static bool HasWindowAnimationShowHide()
    {
        var views = Panel.All;
        for (var i = 0; i < views.Count; i++)
        {
            if (views[i] is { Category: WINDOW_VIEW_CATEGORY_NAME, IsAnimating: true })
                return true;
        }

        return false;
    }

    /// <summary>Runs or freezes the machines of the displayed hall.</summary>
    public static void SetAnimationEnabled(bool value, bool forceSet) => Guard.Try("WindowController.StopAllAnimations() {0}", () =>
    {
        var hub = Singleton.Instance;
        // An unchanged value stops here, so the machines are gone through again only when it
        // differs or forceSet is true.
        if (!forceSet && value == hub.animationEnabled)
            return;

        hub.animationEnabled = value;
        // Without a displayed hall the loop is empty, yet the flag above is still set.
        foreach (var machine in hub.workshopState?.machinesInsideList ?? [])
            GameManager.FindSceneObject(machine.sceneObjectId)?.Find<IsoObject>()?.SetAnimathinEnabled(value);
    });

    /// <summary>Whether another window is open.</summary>
    public bool IsWindowActive(bool onlyWithOverlay) =>
        OtherOpenViews().Any(view => !onlyWithOverlay || (view.Owner.Find<WindowController>()?.showOverlay ?? true));

    public virtual void EnableSceneAnimations()
    {
        // The machines stay frozen until the last window has left the stack.
        if (WindowCounter == 0)
            SetAnimationEnabled(true, false);
    }

    public virtual void DisableSceneAnimations() => SetAnimationEnabled(false, false);

    static void SetMainButtonsInteractable(bool value)
    {
        foreach (var button in Hub?.mainButtonsPanel.FindAllInChildren<Button>(includeInactive: true) ?? [])
        {
            if (button.Owner.Tag != IGNORE_DISABLING_BUTTONS_TAG)
                Refusal.Set(button, value ? null : WindowOpen);
        }
    }

    /// <summary>
    /// A window that is hiding no longer counts as open, though its panel is still enabled.
    /// </summary>
    IEnumerable<Panel> OtherOpenViews() => Panel.All.Where(view => view.Owner.Name != Owner.Name
        && view is { Category: WINDOW_VIEW_CATEGORY_NAME, IsActiveAndEnabled: true, Visibility: not Visibility.Hiding });

    void JoinStack()
    {
        // This comes before the sorting below, which reads the new maximum: with 1 and 2 open, the
        // window gets 3 and its canvas order 9.
        activeWindowDict.TryAdd(Owner, MaxWindowSortNum() + 1);
        if (UIViewWindow is not { Canvas: var canvas })
            return;

        (canvas.OverrideSorting, canvas.SortingOrder) = (true, CalcWindowSortingMax());
        if (Hub?.uiViewOverlay is { } overlay)
        {
            if (showOverlay)
                overlay.Show();

            // The overlay moves even for a window that doesn't ask for it, if an earlier one has
            // it shown.
            overlay.Canvas.SortingOrder = canvas.SortingOrder - OVERLAY_SORTORDER_OFFSET;
        }

        Announce(StackChangeEventType.Show);
    }

    void LeaveStack()
    {
        // Removal comes first, as EnableSceneAnimations counts the windows that remain and
        // Announce reports their highest order.
        activeWindowDict.Remove(Owner);
        EnableSceneAnimations();
        if (Hub?.uiViewOverlay is { IsActiveAndEnabled: true } overlay)
        {
            if (!IsWindowActive(true))
                overlay.Hide();

            // The cast to int? makes Max give null instead of throwing when no other window is
            // open, and the null passes through the subtraction to int.MinValue. With windows left
            // at 3 and 6, the overlay goes to 5.
            overlay.Canvas.SortingOrder = OtherOpenViews().Max(view => (int?)view.Canvas.SortingOrder) - OVERLAY_SORTORDER_OFFSET ?? int.MinValue;
        }

        Announce(StackChangeEventType.Close);
    }

    /// <summary>
    /// Subscribers get the highest order after the change, which is 0 once the last window has
    /// closed.
    /// </summary>
    void Announce(StackChangeEventType change) => Run.Local<Statics>().onWindowStackChanged?.Invoke(this, new(CalcWindowSortingMax(), change));

    sealed class Statics
    {
        public readonly Dictionary<SceneObject, int> activeWindowDict = [];
        public EventHandler<WindowStackChangedEventArgs>? onWindowStackChanged;
    }
}
