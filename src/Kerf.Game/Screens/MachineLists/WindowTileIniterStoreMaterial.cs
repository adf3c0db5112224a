/*
 * Shows one material cell with its picture, name and fill, and offers to sell from it through a
 * dialog with a slider. Compose lays out the card, and Init fills it from Cell, which casts
 * SourceObject anew at each use. A cell without a material description gets no picture and an
 * empty name.
 */
namespace Kerf.Game.Screens.MachineLists;

/// <summary>A cell of the material store as a card. No list uses it at present.</summary>
public sealed class WindowTileIniterStoreMaterial : WindowTileIniter
{
    const string HowMany = "LBLY0633";
    /// <summary>
    /// Used only as the shown limit: a quantity of 3 reads "3/8".
    /// </summary>
    const int CellSize = 8;

    public static readonly Template Template = new("tile", () => new WindowTileIniterStoreMaterial().Compose());

    readonly Image productIcon = Kit.Icon();
    readonly Text productDescriptionText = Kit.Strong(), qtyText = Kit.Body();

    MaterialStoreCellState Cell => (MaterialStoreCellState)SourceObject!;

    public override void Init()
    {
        (productIcon.Sprite, productDescriptionText.Value) = (Cell.MaterialDescription?.iconSprite, Cell.MaterialDescription?.tileTxt ?? "");
        qtyText.Value = $"{Cell.qty}/{CellSize}";
    }

    /// <summary>
    /// The slider's upper end is the quantity held at the moment of the click, with any fraction
    /// cut off by the cast.
    /// </summary>
    void Sell() => InfoActionDialogController.Instance.ShowDialog(
        "", LangManager.Translate(WindowMachineStateController.Sell), LangManager.Translate(CommonText.Cancel),
        () => Singleton.Instance.materialManager.SellMaterial(Cell), showSlider: true,
        title: LangManager.Translate(HowMany), sliderMinValue: 0, sliderMaxValue: (int)Cell.qty);

    SceneObject Compose() => Kit.ListCard(
        Kit.Well(productIcon).Flexible(), productDescriptionText, qtyText, Kit.DangerButton("sell", WindowMachineStateController.Sell, Sell))
            .With(this);
}
