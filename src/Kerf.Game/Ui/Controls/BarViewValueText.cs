namespace Kerf.Game.Ui.Controls;

/// <summary>Writes a bar's fill as a number between two bounds, with an optional unit, maximum, prefix and suffix.</summary>
public sealed class BarViewValueText(ProgressBar bar, Text text) : Component
{
    public float minValue, maxValue = 100;
    public int numDecimals;
    public string prefix = "", numberUnit = "%", suffix = "";

    /// <summary>The prefix, the unit and the suffix are text keys.</summary>
    public bool translate;

    /// <summary>Append " / " and the maximum.</summary>
    public bool showMaxValue;

    /// <summary>Show the maximum in place of the value while the bar is empty, or always when forced.</summary>
    public bool showOnlyMaxValue, forceShowOnlyMaxValue;

    (float Value, float Max, string Prefix, string Unit, string Suffix, int Language)? written;

    public string FormatNumber(float number) => number.ToString($"N{numDecimals}", CultureInfo.InvariantCulture);

    public float GetRoundedDisplayValue(float fill) => MathF.Round(float.Lerp(minValue, maxValue, Math.Clamp(fill, 0, 1)), numDecimals);

    public void UpdateView()
    {
        var value = GetRoundedDisplayValue(showOnlyMaxValue && (bar.Value == 0 || forceShowOnlyMaxValue) ? 1 : bar.Value);
        var wanted = (value, maxValue, prefix, numberUnit, suffix, LangManager.Instance.ChangeCounter);
        if (written == wanted)
            return;

        written = wanted;
        var maximum = showMaxValue ? $" / {FormatNumber(maxValue)}{Word(numberUnit)}" : "";
        text.Value = $"{Word(prefix)}{FormatNumber(value)}{Word(numberUnit)}{maximum}{Word(suffix)}";
    }

    protected override void Update() => UpdateView();

    string Word(string word) => translate ? LangManager.Translate(word) : word;
}
