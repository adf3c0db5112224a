namespace Kerf.Game.Screens.OrderWindow;

/// <summary>The progress of a running research, with the time left written across it.</summary>
public sealed class ResearchBar
{
    static readonly Color Fill = Color.Lerp(Palette.Blue, Color.White, 0.4f);

    readonly Text timeLeft = Kit.Label("", Kit.MutedSize, Palette.Ink, bold: true).Named("timeLeft");

    public ResearchBar(float height = 44) => Bar = Kit.Bar(Fill, height, timeLeft).Named("progress");

    public ProgressBar Bar { get; }

    public void Show(float share, string time) => (Bar.Value, timeLeft.Value) = (share, time);

    public void Show(ItemResearchState research) => Show(research.ProgressPercent(), research.GetProcessedTime4WindowTileStr());
}
