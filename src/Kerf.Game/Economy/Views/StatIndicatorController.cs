/*
 * Shows a share as a dial and a percentage, both coloured by how high it is. The value is pulled
 * through the delegate given to Create, so the gauge needs no notice of changes. Update calls Draw
 * about once a second, and a caller that wants the figure sooner can call Draw itself.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>A half-round gauge that follows a share from 0 to 1.</summary>
public sealed class StatIndicatorController : Component
{
    const float UPDATE_INTERVAL = 1;

    readonly Func<float> getValueMethod;
    readonly Dial dial = new(size: 220, needleThickness: 8, pinSize: 24);
    readonly Text percentText = Kit.Heading().Centered().Named("percent");
    float updateTimeCounter;

    StatIndicatorController(Func<float> getValueMethod) => this.getValueMethod = getValueMethod;

    public static StatIndicatorController Create(string titleLabel, Func<float> getValueMethod)
    {
        var gauge = new StatIndicatorController(getValueMethod);
        return Kit.Card(Kit.Strong(titleLabel).Centered(), gauge.dial, gauge.percentText).Named("gauge").Padded(Kit.Gap, Kit.Gap)
            .Aligned(Anchor.Center).Add(gauge);
    }

    public void Draw()
    {
        var value = getValueMethod();
        var percent = (int)MathF.Round(value * 100);
        percentText.Value = Singleton.Int2PercentStr(percent);
        // The bands test the rounded percentage: 0.754 becomes 75 and is still gold, 0.756 becomes
        // 76 and turns green. The dial itself gets the unrounded value.
        var (arcColor, textColor) = percent switch
        {
            > 75 => (Palette.Green, Kit.GoodText),
            > 50 => (Palette.Gold, Kit.GoldText),
            > 25 => (Palette.Orange, Palette.Orange),
            _ => (Palette.Red, Kit.BadText),
        };
        percentText.Color = textColor;
        dial.Show(value, arcColor);
    }

    protected override void Update()
    {
        // Gathers frame time until more than one interval has passed, so a new gauge is not drawn
        // by Update in its first second.
        updateTimeCounter += Clock.DeltaTime;
        if (updateTimeCounter <= UPDATE_INTERVAL)
            return;

        updateTimeCounter = 0;
        Draw();
    }
}
