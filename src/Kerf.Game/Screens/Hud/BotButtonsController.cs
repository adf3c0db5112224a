namespace Kerf.Game.Screens.Hud;

/// <summary>The bar of buttons at the bottom.</summary>
public sealed class BotButtonsController
{
    public static BotButtonsController Instance => Unbuilt.Answer(Run.Local<BotButtonsController>());

    public void DoUpdate(bool showInfo) => Unbuilt.Skip();

    public void HideFast() => Unbuilt.Skip();

    public static int CountBrokenMachinesNotRepaired() => Unbuilt.Answer(0);
}
