/*
 * Writes the player's and the plant's figures into labels that the HUD has built and passed in. On
 * start a routine waits for the game data and then fills the panels through InitPanels. Afterwards
 * nothing is polled: the Init methods can be called one by one, and each reads the current state
 * anew.
 */
namespace Kerf.Game.Screens.Hud;

/// <summary>The HUD's figures: level, experience, hall, machines and staff. Whoever changes one of them asks for it to be redrawn.</summary>
public sealed partial class InfoPanelController : Component
{
    public static InfoPanelController Instance => Scene.Get<InfoPanelController>();

    public required Text lvlText { private get; init; }
    public required Text expText { get; init; }
    public required ProgressBar expProgressBar { get; init; }
    public required Text workshopNameText { private get; init; }
    public required Text machineCounterText { private get; init; }
    public required Text emplInfoText { private get; init; }

    public void InitPanels()
    {
        InitExpInfoPanel();
        InitEmplInfoPanel();
        InitWorkshopPanel();
        InitMachineInfoPanel();
    }

    public void InitExpInfoPanel()
    {
        var player = GameDataManager.Instance.playerState;
        var needed = player.GetExp4LvlUp();
        // A need of zero shows a full bar and avoids a division by zero. Otherwise 30 of 120 gives
        // 0.25; without the cast whole numbers would lose the fraction.
        expProgressBar.Value = needed == 0 ? 1 : (float)player.Experience / needed;
        expText.Value = $"{Singleton.Int2Str(player.Experience, true)}/{Singleton.Int2Str(needed, true)}";
        lvlText.Value = Singleton.Int2Str(player.Lvl, false);
    }

    public void InitEmplInfoPanel() => emplInfoText.Value = Singleton.Int2Str(HRManager.Instance.CalcAllEmpl4EmplPanel(), true);

    /// <summary>
    /// Without a current hall only the number sign and a space remain.
    /// </summary>
    public void InitWorkshopPanel() => workshopNameText.Value = $"# {Singleton.Instance.workshopState?.workshopId}";

    /// <summary>
    /// Runs inside Guard.Try, which gets a message to report an error with.
    /// </summary>
    public void InitMachineInfoPanel() => Guard.Try("InfoPanelController.InitMachinePanel() error {0}", () =>
        machineCounterText.Value = Singleton.Int2Str(MachineManager.CountMachines(), false));

    public void ShowPlayerStatusWindow() => PlayerStatusWindowController.Instance.ShowPlayerStatusWindow();

    protected override void Start() => StartRoutine(ShowOnceLoaded());

    // The HUD starts before the game does.
    IEnumerable<Wait> ShowOnceLoaded()
    {
        // InitExpInfoPanel reads the player's state straight from the game data, so the panels
        // must not be filled earlier.
        yield return Wait.Until(() => !GameDataManager.IsNull);
        InitPanels();
    }
}
