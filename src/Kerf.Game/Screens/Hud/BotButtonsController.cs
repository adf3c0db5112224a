/*
 * Offers collecting profit, paying salaries, repairing and overhauling for the whole plant at
 * once. Update runs DoUpdate from START_LVL on; this recounts the work at intervals, moves the bar
 * and may show a hint. Recount is the link between game and bar: it sets the badges and the
 * buttons, and the bar rises while at least one button can be pressed. The bar's vertical position
 * is its only record of being shown or hidden.
 */
namespace Kerf.Game.Screens.Hud;

/// <summary>The bar of bulk actions, which slides up from the bottom edge whenever one of them has something to do.</summary>
public sealed class BotButtonsController : Component
{
    public const int START_LVL = 4;

    const float Height = 140, SlideSeconds = 0.25f, RecountSeconds = 0.3f;
    const string HintTitle = "LBLY0651", HintText = "LBLW0222";
    const string NoneBroken = "bulk.why.none-broken", NoneWorn = "bulk.why.none-worn", NoProfit = "bulk.why.no-profit";

    readonly KitButton getAllProfitButton =
        Action("collectAll", "bulk.collect", Icons.CollectAll, PayableServiceItemDescription.GetAllProfitMEMessage);
    readonly KitButton payAllSalaryButton = Action("payAll", "bulk.pay", Icons.PayAllSalaries, PayableServiceItemDescription.PayAllSalaryMEMessage);
    readonly KitButton repaireAllMachinesButton =
        Action("repairAll", "bulk.repair", Icons.RepairAll, PayableServiceItemDescription.RepairAllMachinesMEMessage);
    readonly KitButton overhaulAllMachinesButton =
        Action("overhaulAll", "bulk.overhaul", Icons.OverhaulAll, PayableServiceItemDescription.OverhaulAllMachinesMEMessage);
    readonly Badge brokenCounter = Kit.Badge(), wornCounter = Kit.Badge();

    /// <summary>The first frame recounts.</summary>
    float updateDeleyCounter = RecountSeconds;

    public static BotButtonsController Instance => Scene.Get<BotButtonsController>();

    /// <summary>Holds back the hint that explains the bar.</summary>
    public bool InfoHintIsLoced { get; set; }

    /// <summary>
    /// The exact comparison works because the setter of Y clamps to 0, so a finished slide ends on
    /// that very value.
    /// </summary>
    public bool IsShown => Y == 0;

    /// <summary>
    /// Runs from -140, wholly below the edge, to 0, fully shown. The clamp lets callers add a step
    /// without checking for overshoot.
    /// </summary>
    float Y { get => Owner.AnchoredPosition.Y; set => Owner.AnchoredPosition = new Vector2(0, Math.Clamp(value, -Height, 0)); }

    /// <summary>
    /// Read from the buttons themselves, which start out disabled in Action and are brought up to
    /// date in Recount. The answer can therefore be one recount interval old.
    /// </summary>
    bool IsCalledFor => getAllProfitButton.Interactable || payAllSalaryButton.Interactable
        || repaireAllMachinesButton.Interactable || overhaulAllMachinesButton.Interactable;

    /// <summary>
    /// The bar starts one full height below the edge, hidden until DoUpdate raises it. The two
    /// badges hang on the repair and overhaul buttons.
    /// </summary>
    public static SceneObject Build()
    {
        var bar = new BotButtonsController();
        return Kit.Centered(
                bar.getAllProfitButton,
                bar.payAllSalaryButton,
                bar.repaireAllMachinesButton.Holding(bar.brokenCounter),
                bar.overhaulAllMachinesButton.Holding(bar.wornCounter))
            .Named("bulk").High(Height).At(Anchor.Bottom, 0, -Height).Aligned(Anchor.Bottom).Padded(0, Kit.LargeGap).With(bar);
    }

    public static int CountBrokenMachinesNotRepaired() => MachineManager.Instance.CountAwaitingRepair();

    /// <summary>
    /// With excludeSpecOffer the machines are tested here one by one, leaving out those whose
    /// description is a special offer. Without it the machine manager's own count is used, as for
    /// the badge.
    /// </summary>
    public static int CountFullDegradationMachinesNotRepaired(bool excludeSpecOffer) => excludeSpecOffer
        ? MachineManager.Instance.CountPlaced(
            static machine => machine is { IsFullDegradation: true, isRepaired: false, MachineDescription.isSpecOffer: false })
        : MachineManager.Instance.CountAwaitingOverhaul();

    public static bool PayAllSalaryButtonIsActive() => HRManager.HasSalaryDebt();

    public void HideFast() => Y = -Height;

    public void ShowFast() => Y = 0;

    public void DoUpdate(bool showInfoDialog)
    {
        // A frame either adds its time or recounts, never both, so the recount comes in the frame
        // after the counter has reached 0.3 seconds. This spares a look through machines and staff
        // in each frame.
        if (updateDeleyCounter < RecountSeconds)
            updateDeleyCounter += Clock.DeltaTime;
        else
            Recount();

        // An open bottom dialog takes the bar away at once. Otherwise it slides 140 units in 0.25
        // seconds, up or down: a frame of 0.05 seconds moves it by 28.
        if (WindowBottomDialogController.Instance.IsActive())
            HideFast();
        else
            Y += (IsCalledFor ? 1 : -1) * Height * Clock.DeltaTime / SlideSeconds;

        // Checked after the slide, since the hint waits until the bar is fully up.
        if (showInfoDialog && IsTimeForHint())
        {
            var cloud = InfoCloudDialog.Instance;
            cloud.ShowDialog(LangManager.Translate(HintTitle), LangManager.Translate(HintText), cloud.botButtonsPos, InfoCloudDialog.FONT_SIZE_30,
                InfoDialogShown, matchWidthOrHeight: 1, closeDialog: true, scaleX: 1, doShow: false, onlyOneWindow: true, target: Owner);
        }
    }

    protected override void Update()
    {
        // While no game is loaded the level is null and the comparison false, so the bar stays
        // still.
        if (GameDataManager.Loaded?.playerState.Lvl >= START_LVL)
            DoUpdate(true);
    }

    static KitButton Action(string name, string captionKey, Sprite icon, Action onClick)
    {
        // The bar decides by itself which of its buttons can be pressed.
        var button = Kit.Button(name, ButtonStyle.Dark, captionKey, onClick).WithIcon(icon).Tagged(WindowController.IGNORE_DISABLING_BUTTONS_TAG);
        (button.Interactable, button.Box.Radius, button.Caption.Size) = (false, Kit.CardRadius, Kit.MutedSize);
        button.Icon.Sized(64, 64);
        button.Owner.Padded(Kit.Gap, 0);
        return button.Sized(272, 96);
    }

    /// <summary>
    /// Sets the flag that IsTimeForHint tests, so the hint does not come again in this game.
    /// </summary>
    static void InfoDialogShown() => GameDataManager.Instance.botButtonsInfoShown = true;

    void Recount()
    {
        // Starts the next interval. The badges are filled before the refusals below, which read
        // the counts back from them.
        updateDeleyCounter = 0;
        brokenCounter.Count = CountBrokenMachinesNotRepaired();
        wornCounter.Count = CountFullDegradationMachinesNotRepaired(false);
        // Null means that nothing stands in the way; otherwise the key names the reason why there
        // is nothing to do.
        Refusal.Set(repaireAllMachinesButton, brokenCounter.Count > 0 ? null : NoneBroken);
        Refusal.Set(overhaulAllMachinesButton, wornCounter.Count > 0 ? null : NoneWorn);
        Refusal.Set(getAllProfitButton, GameDataManager.HasProfit() ? null : NoProfit);
        Refusal.Set(payAllSalaryButton, PayAllSalaryButtonIsActive() ? null : CommonText.NothingOwed);
    }

    /// <summary>An empty stack also means that the foreman, the level-up window and the bubble are all away.</summary>
    bool IsTimeForHint() => IsShown && !InfoHintIsLoced && WindowController.WindowCounter == 0
        && GameDataManager.Loaded is { botButtonsInfoShown: false, storyStateMessageQueue.Count: 0 };
}
