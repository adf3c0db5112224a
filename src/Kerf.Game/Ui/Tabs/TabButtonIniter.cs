/*
 * Runs a tab's button and ties it to the lesson that waits for that tab. Build makes the button
 * and attaches the initer that its caller supplies. Init then sets the icon and the tabId, from
 * which Lesson picks the lesson. InitEduView marks the icon while that lesson is active, and
 * InitView ends the lesson once the tab is shown as chosen.
 */
namespace Kerf.Game.Ui.Tabs;

/// <summary>Draws a tab's button. Two lessons point at a tab, and end when it is opened.</summary>
public class TabButtonIniter(KitButton button) : Component
{
    public const string MACHINE_STORE_LIST_TABID = nameof(MACHINE_STORE_LIST_TABID);
    public const string PREMIUM_PRODUCT_LIST_TABID = nameof(PREMIUM_PRODUCT_LIST_TABID);

    const float Gap = 12;

    public static readonly Template Template = new("TabButton", () => Build(button => new TabButtonIniter(button)));

    public string tabId = "";

    public Image iconImage => button.Icon;

    /// <summary>
    /// Null for a tab that no lesson points at, which turns both InitEduView and the finishing step
    /// in InitView into no-ops.
    /// </summary>
    Type? Lesson => tabId switch
    {
        MACHINE_STORE_LIST_TABID => typeof(StoryStateEduTrigger_MachineStore),
        PREMIUM_PRODUCT_LIST_TABID => typeof(StoryStateEduTrigger_Premium),
        _ => null,
    };

    /// <summary>A tab button, run by the initer that the caller makes for it.</summary>
    public static SceneObject Build(Func<KitButton, TabButtonIniter> makeIniter)
    {
        var button = Kit.Tab("tab").At(Anchor.Center, Gap);
        button.Icon.Owner.Pulsing();
        return button.With(makeIniter(button));
    }

    public void Init(Sprite? iconSprite, Vector2 iconSize, string tabId)
    {
        iconImage.Sprite = iconSprite;
        iconImage.SetActive(iconSprite is not null);
        // This must come before InitEduView below, because Lesson reads it.
        this.tabId = tabId;
        if (iconSize != Vector2.Zero)
            iconImage.Owner.SizeDelta = iconSize;

        InitEduView();
    }

    public virtual void InitFromWindowTab(WindowTab windowTab) => button.Caption.With(new LangTextLabel(windowTab.tabTextLabel));

    public virtual void InitView(bool isActive)
    {
        button.ShowChosen(isActive);
        if (isActive && Lesson is { } lesson)
            StoryStateEduTrigger.DoFinish(lesson, true, false);
    }

    public void InitEduView()
    {
        if (Lesson is not { } lesson || !StoryStateEduTrigger.IsStoryActiveEduTrigger(lesson))
            return;

        switch (StoryState.FindOrCreate(lesson))
        {
            case StoryStateEduTrigger_MachineStore state:
                MarkOnce(lesson, ref state.isStoreTabViewInited);
                break;
            case StoryStateEduTrigger_Premium state:
                MarkOnce(lesson, ref state.isStoreTabViewInited);
                break;
        }
    }

    public void RunBlinkAnimation() => Owner.Find<Animator>()?.SetTrigger(Kit.RunBlink);

    /// <summary>
    /// This can run before Init. Lesson is then still null and nothing is marked, which is why Init
    /// calls InitEduView again.
    /// </summary>
    protected override void OnEnable() => InitEduView();

    /// <summary>
    /// The flag is passed by reference from the lesson's state, so enabling the button again does
    /// not activate a second marker.
    /// </summary>
    void MarkOnce(Type lesson, ref bool isMarked)
    {
        if (!isMarked)
            StoryState.ActivateView<StoryStateViewClickBite>(iconImage.Owner, lesson);

        isMarked = true;
    }
}
