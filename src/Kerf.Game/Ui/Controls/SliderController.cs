/*
 * Keeps a slider, its value text and its two step buttons in step with each other. A drag or a
 * button press changes the slider's value, and the bound handler then rewrites the text and lets
 * an active dialog run its slider action. SetRange prepares the control for its next use.
 */
namespace Kerf.Game.Ui.Controls;

/// <summary>The dialog's slider, with its value above it and a step button at each end.</summary>
public sealed class SliderController : Component
{
    readonly Text sliderText = Kit.Title().Named("value").Centered();

    public Slider Slider { get; } = Kit.Slider("slider").Flexible();

    public static SliderController Build()
    {
        var row = new SliderController();
        row.Slider.WholeNumbers = true;
        row.Slider.OnValueChanged.Bind(_ => row.ValueChanged());
        var minus = Kit.RoundButton("minus", Glyphs.Minus, () => row.SliderButtonDown(-1));
        var plus = Kit.RoundButton("plus", Glyphs.Plus, () => row.SliderButtonDown(1));
        return Kit.Column(row.sliderText, Kit.Row(minus, row.Slider, plus).Spaced(40)).Spaced(0).Add(row);
    }

    public void SetRange(int min, int max, int value)
    {
        (Slider.Min, Slider.Max) = (min, max);
        Slider.Value = value;
        // Called directly, so that the text is right even if setting the value raises no change.
        ShowValue();
    }

    public void SliderButtonDown(int step) => Slider.Value += step;

    void ValueChanged()
    {
        ShowValue();
        if (Scene.Find<InfoActionDialogController>() is { } dialog && dialog.IsActive())
            dialog.RunSliderAction();
    }

    void ShowValue() => sliderText.Value = Singleton.Int2Str((int)Slider.Value, false);
}
