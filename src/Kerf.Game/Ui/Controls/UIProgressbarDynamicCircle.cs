namespace Kerf.Game.Ui.Controls;

/// <summary>A gliding ring with five colours, from blue when low to red when high, or the other way round.</summary>
public class UIProgressbarDynamicCircle(ProgressBar ring, Text? percentText = null) : UIProgressbarDynamic(ring, percentText)
{
    static readonly Color[] Colors = [Palette.Blue, Palette.Green, Palette.Gold, Palette.Orange, Palette.Red];

    public float fourthLimitValue = 75, fifthLimitValue = 90;

    public override ProgressLvl CalcProgressLvl(float value) =>
        value <= secondLimitValue ? ProgressLvl.First
        : value <= thirdLimitValue ? ProgressLvl.Second
        : value <= fourthLimitValue ? ProgressLvl.Third
        : value <= fifthLimitValue ? ProgressLvl.Fourth
        : ProgressLvl.Fifth;

    protected override void InitViewByLvl(ProgressLvl lvl) =>
        fullImage.Color = Colors[reverseLvls ? ProgressLvl.Fifth - lvl : lvl - ProgressLvl.First];
}

/// <summary>A ring whose label counts up to a machine's life time in hours as it fills.</summary>
public sealed class UIProgressbarDynamicCircleHour(ProgressBar ring, Text? percentText = null) : UIProgressbarDynamicCircle(ring, percentText)
{
    public MachineState? MachineState { get; set; }

    public override string BuildPercentString(float percentValue)
    {
        var hours = (int)(MachineState?.LifeTime() ?? 0) / Singleton.SEC_IN_HOUR;
        var shown = FillAmount == 0 ? hours : hours * (percentValue / 100) / FillAmount;
        return Singleton.Int2Str((int)MathF.Round(shown), false) + LangManager.Translate(CommonText.HourUnit);
    }
}
