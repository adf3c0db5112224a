/*
 * Creates the dialog's controls and stacks them in the kit's frame. The controller comes first,
 * because its fields create the controls, and is attached to the finished frame last. Title,
 * captions, colours and button actions stay open here, since ShowDialog sets them at each showing.
 */
namespace Kerf.Game.Ui.Dialogs;

public sealed partial class InfoActionDialogController
{
    const float Width = 920, ButtonWidth = 400;

    public static readonly Template Template = new("dialog", () =>
    {
        var dialog = new InfoActionDialogController();
        dialog.buttonRow.Holding(dialog.leftButton, dialog.rightButton);
        return Kit.Dialog("dialog", "", Width, dialog.messageText, dialog.sliderRow, dialog.sliderInfo, dialog.moneyPanelGO, dialog.buttonRow)
            .With(dialog);
    });

    public readonly Text messageText = Kit.Paragraph().Named("message");

    readonly KitButton leftButton = Kit.SecondaryButton("left").Wide(ButtonWidth);
    readonly KitButton rightButton = Kit.DangerButton("right").Wide(ButtonWidth);
    readonly SceneObject buttonRow = Kit.Centered().Spaced(Kit.LargeGap).Padded(0, Kit.SmallGap);
    readonly SliderController sliderRow = SliderController.Build();
    readonly Text sliderInfoText = Kit.Strong().Named("info");
    readonly Image sliderInfoIcon = Kit.Icon(size: Kit.BodySize + 10);
    /// <summary>
    /// Built on first use, because a field initializer can't read the icon and text of its own
    /// instance.
    /// </summary>
    SceneObject sliderInfo => field ??= Kit.Centered(sliderInfoIcon, sliderInfoText).Spaced(Kit.SmallGap);
    readonly SceneObject moneyPanelGO = MoneyPanelController.Strip();

    public Slider slider => sliderRow.Slider;
}
