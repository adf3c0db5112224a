/*
 * Answers attempts to enlarge the material stock with a refusal: ValidateEnlarge shows a dialog
 * and returns false, and Enlarge leaves the stock as it is.
 */
namespace Kerf.Game.Production.Stores.Materials;

/// <summary>The enlarger of the material stock, which can't be enlarged and says so.</summary>
public sealed class EnlargerDescriptionMaterial(float priceRUB, float priceGold) : EnlargerDescription(priceRUB, priceGold, CellName)
{
    const string CellName = "LBLY0403", CannotEnlarge = "LBLY0404", ToResearch = "LBLY0405", Question = "LBLY0406";

    /// <summary>
    /// Builds a new cell at each call, so filling one leaves other blank cells alone.
    /// </summary>
    public static MaterialStoreCellState EmptyStoreCellState() => new(MaterialDescription.MaterialType.None);

    public override MaterialStoreCellState GetEmptyStoreCellState() => EmptyStoreCellState();

    public override void Enlarge() { }

    public override string BuyRequestMessage() => LangManager.Translate(Question);

    public override bool ValidateEnlarge()
    {
        InfoActionDialogController.Instance.ShowDialog(LangManager.Translate(CannotEnlarge), LangManager.Translate(ToResearch));
        return false;
    }
}
