/*
 * Two variants of the gliding bar, made by overriding its hooks. The first reports one level and
 * ignores recolouring; the second also writes its label as experience gained over experience
 * needed.
 */
namespace Kerf.Game.Ui.Controls;

/// <summary>A gliding bar that keeps its colour.</summary>
public class UIProgressbarDynamicSimple(ProgressBar bar, Text? percentText = null) : UIProgressbarDynamic(bar, percentText)
{
    public override ProgressLvl CalcProgressLvl(float value) => ProgressLvl.First;

    protected override void InitViewByLvl(ProgressLvl lvl) { }
}

/// <summary>An experience bar: it rises smoothly, and drops at once after a level-up.</summary>
public sealed class UIProgressbarDynamicSimpleExp(ProgressBar bar, Text? percentText = null) : UIProgressbarDynamicSimple(bar, percentText)
{
    public float ExpValue4Lvl
    {
        get;
        // The label depends on this value, and the base class stops refreshing once the bar has
        // reached its target.
        set
        {
            field = value;
            UpdateControls();
        }
    }

    /// <summary>
    /// Rounds up: 0.251 of 200 shows as 51.
    /// </summary>
    public int ExpValueCur => (int)MathF.Ceiling(currentAmount * ExpValue4Lvl);

    public override string BuildPercentString(float percentValue) =>
        $"{Singleton.Int2Str(ExpValueCur, false)}/{Singleton.Int2Str((int)ExpValue4Lvl, false)}";

    protected override void Update()
    {
        if (FillAmount < currentAmount)
        {
            currentAmount = FillAmount;
            UpdateControls();
        }

        base.Update();
    }
}
