/*
 * Puts a window together in Build and gives it sample values in ShowWindow. The template's factory
 * creates the window, whose field initialisers make the widgets, and calls Build, which wires the
 * slider and arranges everything in two panes and a row of actions. ShowWindow then writes to
 * those same widgets before the base class takes over.
 */
namespace Kerf.Testing.Samples;

/// <summary>How a stand-alone window is made, with one of nearly everything in the kit.</summary>
public sealed class SampleWindow : WindowController
{
    public static readonly Template Template = new("sample", () => new SampleWindow().Build());

    readonly Text quantity = Kit.Strong().Named("quantity");
    readonly Slider slider = Kit.Slider("slider");
    readonly Dropdown choice = Kit.Dropdown("choice");
    readonly IconText profit = Kit.Amount(Singleton.Currency.Gold);
    readonly ProgressBar bar = Kit.Bar(height: 40, label: Kit.Strong("tab.efficiency"));
    readonly UIProgressbarDynamicCircle ring = Ring();
    readonly KitButton rubies = Kit.PriceButton("rubies", Singleton.Currency.Rb);
    readonly KitButton locked = Kit.PrimaryButton("locked", "tab.premium").WithGlyph(Glyphs.Lock);

    /// <summary>
    /// Each call puts the sample values back, so a slider that was moved returns to 7.
    /// </summary>
    public override void ShowWindow(int activeTabNum = 0)
    {
        choice.Options = [LangManager.Translate("tab.silver"), LangManager.Translate("tab.gold")];
        (profit.Text.Value, rubies.Caption.Value, bar.Value, slider.Value, locked.Interactable) = ("2,340", "85", 0.6f, 7, false);
        // Resetting first leaves 0.7 as the last value given to the ring.
        ring.ResetProgress();
        ring.FillAmount = 0.7f;
        base.ShowWindow(activeTabNum);
    }

    /// <summary>
    /// The same label goes to the drawn ring and to the component that is added to it. The method
    /// is static because a field initialiser can't call an instance method.
    /// </summary>
    static UIProgressbarDynamicCircle Ring()
    {
        var label = Kit.Heading();
        var ring = Kit.Ring(160, label: label);
        return ring.Owner.Add(new UIProgressbarDynamicCircle(ring, label));
    }

    SceneObject Build()
    {
        (slider.Max, slider.WholeNumbers) = (20, true);
        // Nothing else here writes the quantity text. The handler is in place before ShowWindow
        // sets the slider to 7, which lies within the maximum of 20.
        slider.OnValueChanged.Bind(value => quantity.Value = Singleton.Float2StrInt(value, false));
        var about = Kit.Card(
            Kit.Well(Kit.Icon(Icons.Trophy)).Flexible(),
            Kit.Row(Kit.Heading("LBLY0603"), Kit.Spacer(), Kit.Chip("tab.premium", Palette.Orange, Glyphs.Star)),
            Kit.Paragraph("LBLY0604"),
            Kit.Divider(),
            Kit.Line("LBLX0186", profit));
        var form = Kit.Card(
            Kit.Line("tab.regular", Kit.Toggle("toggle")),
            Kit.Line("LBLY0620", choice),
            Kit.TextField("name", "LBLW0012"),
            Kit.Line("LBLX0183", quantity),
            slider,
            bar,
            Kit.Centered(ring, Kit.Spinner()));
        var actions = Kit.Actions(Kit.QuietButton("cancel", InfoActionDialogController.Cancel, CloseWindow), locked, rubies);
        return Kit.Window("sample", "window.tasks", 1400, 900, Kit.Panes(about, form).Flexible(), actions).With(this);
    }
}
