namespace Kerf.Game.Ui.Controls;

/// <summary>Makes one of the kit's bars glide to its target, with a percentage and a colour for each of three levels.</summary>
public class UIProgressbarDynamic(ProgressBar bar, Text? percentText = null) : Component
{
    /// <summary>Percentages above which the next level begins.</summary>
    public float secondLimitValue = 50, thirdLimitValue = 80;

    public Color firstLimitColor = Palette.Red, secondLimitColor = Palette.Gold, thirdLimitColor = Palette.Green;

    /// <summary>Shown in place of 100%, unless it is empty.</summary>
    public string fullText = "";

    /// <summary>It covers this percentage of the remaining way, or the least step, this many times a second.</summary>
    public float updateSpeedPercent = 15, minIncValue = 0.01f, updateSpeed = 10;

    public bool reverseLvls, changeTextColor, ceilPercent;

    protected float currentAmount;
    ProgressLvl currentLvl;

    public enum ProgressLvl { None, First, Second, Third, Fourth, Fifth }

    /// <summary>The target, from 0 to 1.</summary>
    public float FillAmount { get; set; }

    public float CurrentAmountPercent => currentAmount * 100;

    protected Image fullImage => bar.Fill;

    /// <summary>Empties it, so that it fills up to its target again.</summary>
    public void ResetProgress()
    {
        (currentAmount, currentLvl) = (0, ProgressLvl.None);
        InitViewByLvl(ProgressLvl.First);
        InitView();
    }

    public void InitView()
    {
        percentText?.Value = BuildPercentString(CurrentAmountPercent);
        bar.Value = currentAmount;
    }

    public void UpdateControls()
    {
        InitView();
        var lvl = CalcProgressLvl(CurrentAmountPercent);
        if (lvl != currentLvl)
            InitViewByLvl(currentLvl = lvl);
    }

    public float GetNextValue(float curValue, float targetValue)
    {
        var step = Math.Max(Math.Abs(curValue - targetValue) / 100 * updateSpeedPercent, minIncValue) * Clock.DeltaTime * updateSpeed;
        return curValue < targetValue ? Math.Min(targetValue, curValue + step) : Math.Max(targetValue, curValue - step);
    }

    public virtual ProgressLvl CalcProgressLvl(float value) =>
        value <= secondLimitValue ? ProgressLvl.First : value <= thirdLimitValue ? ProgressLvl.Second : ProgressLvl.Third;

    public virtual string BuildPercentString(float percentValue) => percentValue >= 100 && fullText != ""
        ? fullText
        : $"{Singleton.Int2Str((int)(ceilPercent ? MathF.Ceiling(percentValue) : percentValue), false)}%";

    protected virtual void InitViewByLvl(ProgressLvl lvl)
    {
        fullImage.Color = lvl == ProgressLvl.Second ? secondLimitColor
            : (lvl == ProgressLvl.Third) != reverseLvls ? thirdLimitColor : firstLimitColor;
        if (changeTextColor)
            percentText?.Color = fullImage.Color;
    }

    protected override void Update()
    {
        // A target that is not a number would never be reached, and would poison the shown amount for good.
        if (currentAmount == FillAmount || float.IsNaN(FillAmount))
            return;

        currentAmount = GetNextValue(currentAmount, FillAmount);
        UpdateControls();
    }
}
