namespace Kerf.Game.Production.Stores.Materials;

/// <summary>A raw material. No product needs one at present, so the catalogue of them is empty.</summary>
public sealed class MaterialDescription : ItemDescription
{
    public const string RESOURCES_PATH_MATERIAL_ICONS = "MaterialIcons/";

    public enum MaterialType
    {
        None,
        SteelRod, AluminumRod, BrassRod, CopperRod,
        SteelHexahedron, AluminumHexahedron, BrassHexahedron, CopperHexahedron,
        SteelSquare, AluminumSquare, BrassSquare, CopperSquare,
        SteelSheet, AluminumSheet, BrassSheet, CopperSheet,
        SteelPipe, AluminumPipe, BrassPipe, CopperPipe,
    }

    public readonly MaterialType materialType;

    public MaterialDescription(MaterialType materialType) : base(materialType.ToString())
    {
        this.materialType = materialType;
        tileTxt = materialType.ToDescription();
        playerLvl = 2;
    }

    public override string ResourcesPath() => RESOURCES_PATH_MATERIAL_ICONS;

    public override bool ShowInLvlInfoWindow() => false;

    public override bool BuyMethod(Currency currency)
    {
        Singleton.Instance.materialManager.BuyMaterialDialog(this, currency);
        return true;
    }

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? shopTileIniter, Currency currency) =>
        button.OnClick.Add(() => BuyMethod(currency));

    /// <summary>The stand-in for an empty cell is no catalogue entry.</summary>
    public override void Add2AllItemRepository()
    {
        if (itemId != nameof(MaterialType.None))
            base.Add2AllItemRepository();
    }
}
