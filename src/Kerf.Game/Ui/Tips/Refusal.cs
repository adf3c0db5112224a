namespace Kerf.Game.Ui.Tips;

/// <summary>A control's reason for being unusable, shown in the <see cref="RefusalTip"/> on hover and on a click.</summary>
public sealed class Refusal : Component
{
    Button button = null!;
    Action explainNow = null!;
    bool isExplaining;

    /// <summary>The translated reason; empty while the control has none to give.</summary>
    public Func<string> Why { get; set; } = static () => "";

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

    /// <summary>Asks for the reason only when the pointer comes to rest, so that nothing is made every frame.</summary>
    protected override void Update()
    {
        var explains = button is { Interactable: false, IsHovered: true };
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
