namespace Kerf.Game.Economy.Views;

/// <summary>The window of the daily reward.</summary>
public sealed class MEMessageEveryDayRewardController : WindowController
{
    public void Show() => Unbuilt.Skip();
}
