/*
 * Draws a task's row and keeps it up to date while the task changes. Compose builds the scene
 * objects once, Init redraws them in full, and each Update goes through UpdateView, which compares
 * the task with the values last drawn and rewrites only the texts that differ. GetReward launches
 * the reward flights, pays the task and redraws in full. Without a PlayerTaskState as the source,
 * drawing and collecting both do nothing.
 */
using static Kerf.Game.Ui.UIManager;

namespace Kerf.Game.Economy.Views;

/// <summary>The row of one task: what to do, how far it has got, what it pays, and a button to go there or to collect.</summary>
public class WindowTileIniterPlayerTask : WindowTileIniter
{
    const string GoTo = "tasks.go", Collected = "tasks.collected", Locked = "tasks.locked", NotDone = "tasks.why.not-done";
    const float RowHeight = 114, ButtonWidth = 200, RewardWidth = 190;

    public static readonly Template Template = new("tile", () => new WindowTileIniterPlayerTask().Compose());

    readonly Text taskDescriptionText = Kit.Strong().Named("description");
    readonly Text doneQtyText = Kit.Label("", Kit.MutedSize, Palette.Muted, bold: true);
    readonly ProgressBar progress = Kit.Bar();
    /// <summary>
    /// Each entry ties a view to its flight and to the amount it reads, so layout, drawing and
    /// collecting all run over this one list.
    /// </summary>
    readonly (IconText View, RewardAnimationType Type, Func<PlayerTaskState, int> Amount)[] rewards =
    [
        (Kit.Amount(Icons.Experience), RewardAnimationType.Xp, task => task.RewardExp),
        (Kit.Amount(Icons.Silver), RewardAnimationType.Ag, task => task.RewardAg),
        (Kit.Amount(Icons.Gold), RewardAnimationType.Au, task => task.RewardAu),
        (Kit.Amount(Icons.Ruby), RewardAnimationType.Rb, task => task.RewardRb),
    ];
    readonly KitButton getRewardButton, goToActionButton;
    readonly IconText timer = Kit.Chip(glyph: Glyphs.Clock).Named("timer");
    readonly SceneObject doneIcon = Kit.Centered(Kit.Glyph(Glyphs.Check, 32, Kit.GoodText), Kit.Strong(Collected).Tinted(Kit.GoodText))
        .Spaced(Kit.SmallGap);
    readonly Text lockReason = Kit.Body(Locked).Tinted(Palette.Muted);
    readonly SceneObject lockCap;
    /// <summary>
    /// Compose assigns this, so it must run before UpdateView meets a task.
    /// </summary>
    SceneObject contentGO = null!;
    (int Language, bool IsRewarded) drawnFor;
    (int Done, int Required) drawnProgress;
    int drawnSeconds;

    protected WindowTileIniterPlayerTask()
    {
        getRewardButton = Kit.PrimaryButton("collect", CommonText.Collect, GetReward).Wide(ButtonWidth);
        // The task is looked up at the click, not when the button is made, so the button follows
        // whatever source the row has by then.
        goToActionButton = Kit.SecondaryButton("go", GoTo, () => PlayerTaskState?.GoToActionRun()).Wide(ButtonWidth);
        lockCap = Kit.Centered(Kit.Glyph(Glyphs.Lock, color: Palette.Muted), lockReason.Owner);
    }

    /// <summary>A locked row says why only where the list begins, so that the reason is not repeated down the list.</summary>
    protected virtual bool SaysWhyLocked => false;

    public PlayerTaskState? PlayerTaskState => SourceObject as PlayerTaskState;

    public override bool NeedCheckItemDescription() => false;

    public override void Init()
    {
        base.Init();
        UpdateView(updateStaticElements: true);
    }

    public virtual void GetReward()
    {
        // The collect button is also visible on tasks that cannot be collected yet, so the state
        // is checked again before anything is paid.
        if (PlayerTaskState is not { IsCollectable: true } task)
            return;

        // They take off first: collecting a total starts a new set, and a level-up changes the amounts.
        foreach (var (view, type, _) in rewards.Where(reward => reward.View.Owner.ActiveSelf))
            RewardFlight.Launch(view, type);

        task.Reward();
        UpdateView(updateStaticElements: true);
    }

    public void UpdateView(bool updateStaticElements)
    {
        if (PlayerTaskState is not { } task)
            return;

        // Four things force a full redraw: the caller, the task's own flag, a change of language,
        // and the task becoming rewarded or ceasing to be.
        var redrawAll = updateStaticElements || task.forceUpdateView || drawnFor != (LangManager.Instance.ChangeCounter, task.IsRewarded);
        if (redrawAll)
            DrawFixedParts(task);

        if (redrawAll || drawnProgress != (task.DoneQty, task.RequiredQty))
            (drawnProgress, progress.Value, doneQtyText.Value) = ((task.DoneQty, task.RequiredQty), task.DonePart, task.DoneQtyStr);

        if (redrawAll || drawnSeconds != task.SecondsLeft)
            (drawnSeconds, timer.Text.Value) = (task.SecondsLeft, task.TimeLimitStr);

        // At most one button shows. An unfinished task with somewhere to go offers only the way
        // there; any other unrewarded task offers collecting, with NotDone as the refusal until it
        // is collectable. A rewarded task hides both, and the done mark stands in their place.
        var offersGoTo = !task.IsDone && task.GoToActionAvailable;
        goToActionButton.SetActive(offersGoTo && !task.IsRewarded);
        getRewardButton.SetActive(!offersGoTo && !task.IsRewarded);
        Refusal.Set(getRewardButton, task.IsCollectable ? null : NotDone);

        lockCap.SetActive(task.LockUITile);
        contentGO.SetActive(!task.LockUITile);
    }

    protected override void Update()
    {
        base.Update();
        UpdateView(updateStaticElements: false);
    }

    protected SceneObject Compose()
    {
        var goal = Kit.Column(
            Kit.Row(taskDescriptionText, timer).High(40), Kit.Row(progress.Flexible(), doneQtyText.Named("progress").Wide(150)));
        var pay = Kit.Row([.. rewards.Select(reward => reward.View.Owner.Wide(RewardWidth))]).Named("rewards").Spaced(0)
            .Wide(3 * RewardWidth);
        contentGO = Kit.Row(
            goal.Spaced(Kit.SmallGap).Flexible(), pay, goToActionButton, getRewardButton, doneIcon.Named("done").Wide(ButtonWidth));
        // The property is read once, as the row is composed, so an override whose answer changes
        // later would have no effect.
        lockReason.Owner.SetActive(SaysWhyLocked);
        return Kit.TableRow(RowHeight, contentGO.Padded(Kit.SmallGap, 0).Flexible(), lockCap.Named("locked").Flexible()).With(this);
    }

    /// <summary>
    /// Remembers the language and rewarded state it drew for and clears the task's flag. If the
    /// flag stayed up, every later Update would redraw the whole row.
    /// </summary>
    void DrawFixedParts(PlayerTaskState task)
    {
        (drawnFor, task.forceUpdateView) = ((LangManager.Instance.ChangeCounter, task.IsRewarded), false);
        (taskDescriptionText.Value, taskDescriptionText.Color) = (task.Description, task.IsRewarded ? Palette.Muted : Palette.Ink);
        foreach (var (view, _, amount) in rewards)
        {
            view.Text.Value = Singleton.Int2Str(amount(task), true);
            // GetReward launches flights only from active views, so a reward of 0 is neither shown
            // nor flown.
            view.SetActive(amount(task) > 0 && !task.IsRewarded);
        }

        timer.SetActive(task.IsTimeLimited);
        doneIcon.SetActive(task.IsRewarded);
    }
}
