namespace Kerf.Game.Services.Views;

/// <summary>The HUD's speed-up button: it shows the time in the bank, or a sticker when that is empty.</summary>
public sealed class ProductionSpeedUpUIButtonController : Component
{
    const string Doubled = "speedUp.sticker";

    readonly Badge sticker = Tag("sticker", Palette.Orange);
    readonly Badge timer = Tag("timer", Palette.Green).At(Anchor.Bottom, 0, -24);
    readonly TimeText timerText;

    ProductionSpeedUpUIButtonController()
    {
        sticker.Text.With(new LangTextLabel(Doubled));
        timerText = new(timer.Text, showSeconds: false);
    }

    public static KitButton On(KitButton button)
    {
        var controller = new ProductionSpeedUpUIButtonController();
        return button.Holding(controller.sticker, controller.timer).With(controller);
    }

    /// <summary>The tick. The button stays out of the tutorial's way.</summary>
    public void Process()
    {
        Owner.SetActive(!StoryStateEdu.IsEduActive);
        var banked = ProductionSpeedUpManager.GetSpeedUpTime();
        sticker.SetActive(banked <= 0);
        timer.SetActive(banked > 0);
        timerText.Show((int)MathF.Round(banked));
    }

    static Badge Tag(string name, Color color)
    {
        var tag = Kit.Badge().Named(name);
        tag.Owner.Get<Box>().Color = color;
        return tag;
    }
}
