/*
 * Runs the chain of tutorial steps from the StoryOutline that each one supplies. A report from the
 * game reaches a step through the static methods, SetDone ends it, and the outline's Next is
 * activated if its own After is done. Subclasses add behaviour through the hooks around activation
 * and completion. The active flag in the loaded game gates the locks, the reports and the
 * analytics, so clearing it stops the chain.
 */
namespace Kerf.Game.Guidance.Tutorial;

/// <summary>A step of the tutorial, or a lesson after it. The rest of the game reports what the player does through its statics.</summary>
[Serializable]
public abstract class StoryStateEdu : StoryState
{
    public const string AnalyticsTakeFirstOrderOnLvl2StepOrderItems = "NLvlStep2_OrderItem";

    const string Title = "LBLY0109";
    const string SentEventPrefix = "EduEvent";
    const string OrderItemCounterKey = "StoryNewLvlAnalyticsOrderItemCounter";

    /// <summary>
    /// False when no game is loaded.
    /// </summary>
    public static bool IsEduActive => GameDataManager.Loaded is { isEducationActive: true };

    public virtual Template ArrowPrefab => Hud.prefabArrowRightUI;

    protected static UIManager Hud => Singleton.Instance.uiManager;

    protected abstract StoryOutline Outline { get; }

    public static bool IsMachineShopLocked() => IsLockedUntil(typeof(StoryStateEdu_Machine2));

    public static bool IsWorkerLocked() => IsLockedUntil(typeof(StoryStateEdu_Machine4));

    public static bool IsEngineerLocked() => IsLockedUntil(typeof(StoryStateEdu_Worker));

    public static void SetStoryDoneEdu(Type type, bool onlyIfActive)
    {
        // Without onlyIfActive, a step that has not begun is settled too, and its end still
        // activates the next.
        if (IsEduActive && (!onlyIfActive || IsStoryActive(type)))
            FindOrCreate(type).SetDone(showMessage: true);
    }

    public static void ActivateStoryEdu(Type type, bool validateActivation)
    {
        if (IsEduActive)
            ActivateStory(type, validateActivation, activateNextIfDone: true);
    }

    /// <summary>Ends the tutorial, lifts its locks, and settles the steps that are left.</summary>
    /// <param name="forceDoneEduTrigger">Settle the lessons too.</param>
    public static void DoneEducation(bool forceDoneEduTrigger)
    {
        // Goes on after the tutorial has ended only when the lessons are to be forced.
        if (GameDataManager.Loaded is not { } game || !game.isEducationActive && !forceDoneEduTrigger)
            return;

        if (game.isEducationActive)
        {
            // Must be cleared before the loop below: each SetDone tries to activate its next step,
            // and ActivateStoryEdu refuses only because the tutorial is no longer active.
            game.isEducationActive = game.isOrderPorfitLocked = game.isProductStoreLocked = false;
            ProductStoreDataManager.Instance?.CalcOverflowTime(true);
            NotifCenterDataManager.Instance?.SetAllEduMessagesIsRead();
        }

        // The copy lets SetDone change the state list without breaking the enumeration.
        foreach (var state in game.storyStateList.Values.Where(state => forceDoneEduTrigger || state is not StoryStateEduTrigger).ToList())
            state.SetDone(showMessage: false);
    }

    /// <summary>Reports, once each, how far the player has got with the first order that he sets up by himself.</summary>
    public static void SendAnalyticsTakeFirstOrderOnLvl2(string step, string substep = "") => Guard.Try("{0}", () =>
    {
        if (!IsEduActive || !IsStoryActive(typeof(StoryStateEdu_NewLvl)))
            return;

        if (step == AnalyticsTakeFirstOrderOnLvl2StepOrderItems)
        {
            // The counter is kept in the preferences, so each report gets a new number: the third
            // call appends 3 and makes a name not sent before.
            var number = Run.Preferences.GetInt(OrderItemCounterKey) + 1;
            Run.Preferences.SetInt(OrderItemCounterKey, number);
            step += Singleton.Int2Str(number, true);
        }

        // The filter is lazy, and this matters when substep is empty. Both names are then equal,
        // and the second is tested only after the first was marked as sent, so it is dropped.
        // Turning the query into a list first would send the event twice.
        foreach (var name in new[] { step, step + substep }.Where(name => !Run.Preferences.Has(SentEventPrefix + name)))
        {
            AnalyticsController.Instance.EduUpCustomEvent(name);
            // Marked after sending, so an event whose sending throws is not recorded as sent.
            Run.Preferences.SetInt(SentEventPrefix + name, 1);
        }
    });

    public sealed override int SortNum() => Outline.SortNum;

    public override string TitleText() => LangManager.Translate(Title);

    public sealed override string ActivateTxt() => Outline.Text is { } key ? LangManager.Translate(key) : "";

    /// <summary>
    /// A step without an After never passes this check; it must be activated without validation or
    /// override the method.
    /// </summary>
    public override bool ValidateActivate() => Outline.After is { } earlier && IsStoryDone(earlier);

    public sealed override bool LocksScrollIn(WindowController window) =>
        Outline.HoldsProductList && window is WindowDefaultController { defaultWindowType: WindowDefaultController.DefaultWindowType.OrderList };

    public override void Activate()
    {
        base.Activate();
        AfterActivation();
        // Posted last, after AfterActivation, which may already have ended the step.
        if (Outline.Posts is { } message)
            NotifCenterDataManager.Instance?.AddMessage(message, "");
    }

    /// <summary>
    /// The order matters. BeforeDone runs while the step is not yet done, the base call then marks
    /// it, and AfterDone tidies up before the next step begins. The next step's validation asks
    /// whether this one is done, so it has to come last. Repeated calls do nothing.
    /// </summary>
    public sealed override void SetDone(bool showMessage)
    {
        if (IsDone())
            return;

        BeforeDone();
        base.SetDone(showMessage);
        // Guarded so that failing analytics cannot hold up the chain. The event is named after the
        // class, so renaming a step renames its event.
        Guard.Try("{0}", () => AnalyticsController.Instance.EduUpCustomEvent(GetType().Name));
        AfterDone();
        if (Outline.Next is { } next)
            ActivateStoryEdu(next, validateActivation: true);
    }

    protected virtual void AfterActivation() { }

    /// <summary>
    /// Must not call SetDone, which would enter here again because IsDone is still false.
    /// </summary>
    protected virtual void BeforeDone() { }

    protected virtual void AfterDone() { }

    /// <summary>Leads from the HUD to a product's window, and lets that window mark what comes next.</summary>
    protected void PointAtProduct(string productId)
    {
        Mark<StoryStateViewArrow>(Hud.productListButton);
        // Inactive cells are included, so cells in a hidden list are marked as well. Passing the
        // runtime type ties the marks to the concrete step.
        foreach (var cell in Scene.FindAll<WindowTileIniterProductListCell>(includeInactive: true))
            StoryStateEdu_Product1.ProductListCellInitView(cell, GetType(), productId);

        Scene.Find<WindowOrdersInfoController>()?.InitEduView();
    }

    /// <summary>
    /// Ending the tutorial opens the lock even if the step was never done.
    /// </summary>
    static bool IsLockedUntil(Type step) => IsEduActive && !IsStoryDone(step);
}
