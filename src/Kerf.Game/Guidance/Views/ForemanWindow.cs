/*
 * Builds the window in which the foreman speaks and hands its changing parts to
 * MainEngineerMessageWindowController. The controller fills in the texts before showing the window
 * and switches between the two button rows. Clicks go back to that controller, which closes the
 * window.
 */
namespace Kerf.Game.Guidance.Views;

/// <summary>The template of the foreman's window: his portrait beside what he says.</summary>
public static class ForemanWindow
{
    const string Name = "foreman.name", Continue = "LBLY0313";
    const float PortraitSize = 232;

    /// <summary>
    /// Passes the method itself, so nothing is built when this property is initialised.
    /// </summary>
    public static Template Template { get; } = new("foreman", Build);

    static SceneObject Build()
    {
        var (header, text) = (Kit.Title().Named("title"), Kit.Paragraph().Named("message"));
        (text.Size, text.LineSpacing) = (30, 1.35f);
        // Each set of buttons has its own row because the controller shows or hides a whole row by
        // ButtonMode. The click handlers look the controller up when pressed, as it does not exist
        // yet while the rows are built.
        var onward = Kit.Row(Kit.Spacer(), Kit.PrimaryButton("continue", Continue, () => Window.ContinueButtonOnClick()).Wide(280));
        var question = Kit.Row(
            Kit.Spacer(),
            Kit.QuietButton("no", CommonText.No, () => Window.NoButtonAction()).Wide(220),
            Kit.PrimaryButton("yes", CommonText.Yes, () => Window.YesButtonAction()).Wide(220));

        // Only the width is fixed; the height follows the message, and the controller caps very
        // long text.
        return Kit.Row(Figure(), Kit.Column(header, text, onward, question).Spaced(Kit.LargeGap).Flexible())
            .Aligned(Anchor.Top).Spaced(40).Padded(Kit.WindowPadding, 40).Wide(1240)
            .With(new Box { Color = Palette.Paper, Radius = Kit.WindowRadius, Shadow = Kit.SoftShadow })
            .AsWindow()
            .With(new MainEngineerMessageWindowController
            {
                headerText = header,
                onlyTxtContentText = text,
                continueButtonGO = onward,
                noYesButtonGO = question,
            });
    }

    /// <summary>His portrait over his name, for any window in which he speaks. It comes and goes with that window.</summary>
    public static SceneObject Figure() =>
        Kit.Column(Kit.Icon(Portraits.MainEngineer, PortraitSize), Kit.Muted(Name).Centered()).Named("figure")
            .Spaced(Kit.SmallGap).Wide(PortraitSize);

    static MainEngineerMessageWindowController Window => MainEngineerMessageWindowController.Instance;
}
