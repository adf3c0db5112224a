/*
 * Shows one machine's record in the hall and passes taps on to it. InitFromObjectState must supply
 * the record before anything here reads it. After that, each Update first moves a machine being
 * placed, then derives the animation, blinks and overhead items afresh from the record, so changes
 * to the record need no notice to the view. The improvement lamps are the exception and wait for
 * UpdateIndicatorBlockView. The chosen animation is also written back to the record's actionState.
 */
namespace Kerf.Game.Plant.Views.Machines;

/// <summary>A machine on the screen. Every frame it shows what its record says, and it turns taps into the record's operations.</summary>
public sealed partial class MachineController : IsoObject
{
    const float SelectBlinkSpeed = 200;

    public required MachineDescription machineDescription;
    public required MachineIndicatorBlockController indicatorBlockController;

    /// <summary>The floor under it, tinted while it is being placed.</summary>
    public required SpriteRenderer backgroundTile;

    /// <summary>From <see cref="MachineSprite"/> to where things hang over it.</summary>
    public Vector2 rewardOffset;

    readonly ColorBlink colorBlinkMachineBroken = new();
    readonly ColorBlink colorBlinkMachineSelectMode = new();
    readonly ColorBlink colorBlinkMachineFullDegradation = new();

    public enum Mode { None, Move, Select }

    /// <summary>
    /// The numbers matter: they are stored in actionState, sent to the animator, and match the
    /// order of the pictures given in MachineTemplates.
    /// </summary>
    public enum ActionState { Idle, Work, Broken, FullDegradation }

    public enum BoxType { Product, Trash }

    /// <summary>The middle of its picture.</summary>
    public required SceneObject MachineSprite { get; init; }

    /// <summary>The floor under it, which blinks.</summary>
    public required SceneObject FloorTileGO { get; init; }

    /// <summary>
    /// One field holds both modes, so switching either off leaves None.
    /// </summary>
    public Mode CurrentMode { get; private set; }

    /// <summary>
    /// Null until InitFromObjectState has run. MachineId gives an empty string in that case.
    /// </summary>
    public MachineState MachineState => (MachineState)sceneObjectState!;

    public string MachineId => sceneObjectState?.sceneObjectId ?? "";

    public override void InitFromObjectState(SceneObjectState state)
    {
        // The base call stores the record, which the two calls after it read.
        base.InitFromObjectState(state);
        UpdateIndicatorBlockView();
        InitBlinks();
    }

    public override Vector2 ZeroTilePos() => machineDescription.zeroTilePos;

    public override void SetPositionIso(Vector2 pos)
    {
        base.SetPositionIso(pos);
        // The cabinet has a sorting group of its own, so its depth is set separately, from the
        // tile it stands on. One tile less in Y raises the order by 10, one less in X by 1.
        SetSortOrder(indicatorBlockController.Owner, pos, machineDescription.boxProductPos);
    }

    public override void SetAnimation(int value)
    {
        base.SetAnimation(value);
        // The cabinet has no state for wear, so FullDegradation (3) falls to Idle, which leaves
        // the beacon without a picture.
        indicatorBlockController.RunAnimation((ActionState)value switch
        {
            ActionState.Work => MachineIndicatorBlockController.Animation.Work,
            ActionState.Broken => MachineIndicatorBlockController.Animation.Broken,
            _ => MachineIndicatorBlockController.Animation.Idle,
        });
    }

    public override void OnTouchUp()
    {
        if (IsMoveTouch())
            return;

        // Profit comes first in every mode, so a tap on a machine with a bubble neither selects it
        // nor opens its window. Without a bubble, a tap in Move mode does nothing.
        if (rewardIsActive)
        {
            CollectProfit();
        }
        else if (CurrentMode == Mode.Select)
        {
            // The mode is ended before the machine is handed on, so a mode set by SelectMachine
            // would not be undone here.
            SelectMode(false);
            OrderSelectMode.Instance.SelectMachine(MachineState);
        }
        else if (CurrentMode == Mode.None && !OrderSelectMode.Instance.IsRunned)
        {
            WindowMachineStateController.Instance.ShowState(this, null);
        }
    }

    public void SelectMode(bool enable)
    {
        CurrentMode = enable ? Mode.Select : Mode.None;
        Switch(colorBlinkMachineSelectMode, enable);
    }

    public Vector2 GetEmplPos(ManState.ManType manType) => MachineState.GetEmplPos(manType);

    public Vector2 FocusCameraPos() => MachineSprite.Position;

    /// <summary>Flies the camera to it at the present zoom.</summary>
    public void FocusCamera() => UIManager.FocusCameraOnItem(FocusCameraPos(), null, CamController.MainCam.OrthographicSize, true);

    /// <summary>
    /// Not part of the per-frame refresh: code that changes an improvement level must call it for
    /// the lamps to follow.
    /// </summary>
    public void UpdateIndicatorBlockView() => indicatorBlockController.UpdateView(MachineState);

    public void ClearBox(BoxType boxType)
    {
        if (MachineState.BoxIsFull(boxType))
            MachineState.ClearBox(boxType);
    }

    protected override void Awake()
    {
        colorBlinkMachineBroken.InitAsAlarm();
        colorBlinkMachineSelectMode.InitAsGreen(SelectBlinkSpeed);
        colorBlinkMachineFullDegradation.InitAsOrange();
        // All three blinks share this pad. The placing tint uses another one, so neither
        // overwrites the other's colour.
        FloorTileGO.With(colorBlinkMachineBroken, colorBlinkMachineSelectMode, colorBlinkMachineFullDegradation);
    }

    protected override void Start() => InitView();

    protected override void Update()
    {
        MoveMachine();

        // Read before InitView, which overwrites actionState. The sound marks only a change from
        // Idle to Work, so going straight from Broken to Work is silent.
        var wasIdle = MachineState.actionState == (int)ActionState.Idle;
        InitView();
        if (wasIdle && MachineState.actionState == (int)ActionState.Work)
            Scene.Find<SoundManager>()?.PlayMachineStateSound(Sounds.MachineWorking);
    }

    static void Switch(ColorBlink blink, bool on)
    {
        // Called every frame, so the setter is touched only when the value changes.
        if (blink.Enable != on)
            blink.Enable = on;
    }

    void InitView()
    {
        SetAnimation((int)GetCurrentAnimation());
        InitBlinks();
        InitOverheadItems();
    }

    /// <summary>
    /// The status Work is not enough: unless the machine is a robot, it idles until its worker is
    /// at work himself.
    /// </summary>
    ActionState GetCurrentAnimation() => MachineState.CurStatus switch
    {
        MachineState.Status.Work when machineDescription.isRobot || WorkerIsAtWork() => ActionState.Work,
        MachineState.Status.Broke => ActionState.Broken,
        MachineState.Status.FullDegradation => ActionState.FullDegradation,
        _ => ActionState.Idle,
    };

    /// <summary>
    /// If no worker is found, null is compared with a number, which gives false.
    /// </summary>
    bool WorkerIsAtWork() =>
        GameManager.FindSceneObject(MachineState.workerId)?.Find<ManController>()?.ManState.actionState == (int)ManController.ActionState.Work;

    void InitBlinks()
    {
        // Both alarms stop once a repairer is at work, when the progress bar takes over.
        Switch(colorBlinkMachineBroken, MachineState is { isBroken: true, isRepaired: false });
        Switch(colorBlinkMachineFullDegradation, MachineState is { IsFullDegradation: true, isRepaired: false });
    }
}
