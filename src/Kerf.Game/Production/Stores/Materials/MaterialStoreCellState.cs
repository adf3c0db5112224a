/*
 * Holds a material's type and quantity, None marking a blank cell, and finds the description that
 * goes with them.
 */
using static Kerf.Game.Production.Stores.Materials.MaterialDescription;

namespace Kerf.Game.Production.Stores.Materials;

/// <summary>A cell of the material stock, holding a few units of one material.</summary>
[Serializable]
public sealed class MaterialStoreCellState(MaterialType materialType) : StoreCellState(materialType.ToString())
{
    public const string SCENEOBJECTID_PREFIX = "MaterialStoreCell_";

    public MaterialType materialType = materialType;

    public bool IsBlank => materialType == MaterialType.None;

    public MaterialDescription? MaterialDescription => ItemDescription as MaterialDescription;

    public override string SceneObjectIdPrefix() => SCENEOBJECTID_PREFIX;

    /// <summary>
    /// A blank cell gets a fresh description, since None is kept out of the repository and a lookup
    /// would log an error.
    /// </summary>
    public override ItemDescription? GetItemDescription() =>
        IsBlank ? new MaterialDescription(MaterialType.None) : OrLogMissing(MaterialDescription, materialType);

    /// <summary>
    /// Filling a copy leaves this cell's type and quantity as they were.
    /// </summary>
    public MaterialStoreCellState Copy() => new(materialType) { qty = qty };
}
