namespace Kerf.Game.Ui.Tips;

/// <summary>A control's reason for being unusable, shown in the <see cref="RefusalTip"/> on hover and on a click.</summary>
public sealed class Refusal : Component
{
    Button button = null!;
    Action explainNow = null!;
    bool isExplaining;

    /// <summary>The text key of the reason that <see cref="Set"/> gave, read in the language of the moment.</summary>
    string? key, detail;

    /// <summary>The frame in which <see cref="Set"/> last changed the reason.</summary>
    long setIn = -1;

    public Refusal() => Why = () => key is null ? "" : detail is null ? LangManager.Translate(key) : LangManager.Format(key, detail);

    /// <summary>The translated reason; empty while the control has none to give.</summary>
    public Func<string> Why { get; set; }

    /// <summary>
    /// Lets the control be used, or refuses it with the reason under a text key. It changes nothing while its answer stays the same,
    /// so it may be called in every frame, and a reason that the tutorial puts over this one keeps its place until it lets go.
    /// </summary>
    /// <param name="detail">Fills the reason's placeholder, such as the level at which the control opens.</param>
    public static void Set(Button button, string? refusedBecause, string? detail = null)
    {
        button.Interactable = refusedBecause is null;
        var refusal = button.Owner.Find<Refusal>();
        if (refusal?.key == refusedBecause && refusal?.detail == detail)
            return;

        refusal ??= button.Owner.Add(new Refusal());
        (refusal.key, refusal.detail, refusal.setIn) = (refusedBecause, detail, Clock.FrameCount);
    }

    /// <summary>Gives a control its reason, in place of any that it had.</summary>
    public static Refusal Explain(Button button, Func<string> why)
    {
        var refusal = button.Owner.Find<Refusal>() ?? button.Owner.Add(new Refusal());
        refusal.Why = why;
        return refusal;
    }

    /// <summary>Takes away a reason that no longer holds.</summary>
    public static void Forget(Button button) => button.Owner.Find<Refusal>()?.Destroy();

    protected override void Awake()
    {
        (button, explainNow) = (Owner.Get<Button>(), () => RefusalTip.Show(Owner, Why(), afterClick: true));
        button.OnRefused.Add(explainNow);
    }

    protected override void OnDestroy() => button.OnRefused.Remove(explainNow);

    /// <summary>
    /// Asks for the reason only when the pointer comes to rest, so that nothing is made every frame. A control that is refused
    /// in this frame waits for the next, when the pointer is known to be over what this frame put in front of it: a window that
    /// opens refuses the HUD under it, and the HUD's button that opened it is still under the pointer until then.
    /// </summary>
    protected override void Update()
    {
        var explains = button is { Interactable: false, IsHovered: true } && setIn < Clock.FrameCount;
        if (explains == isExplaining)
            return;

        isExplaining = explains;
        if (explains)
            RefusalTip.Show(Owner, Why(), afterClick: false);
        else
            RefusalTip.Release(Owner);
    }

    protected override void OnDisable()
    {
        if (isExplaining)
            RefusalTip.Release(Owner);

        isExplaining = false;
    }
}
