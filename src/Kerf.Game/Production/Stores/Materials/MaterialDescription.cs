/*
 * Describes one raw material as a shop item, identified by the name of its MaterialType. The
 * constructor sets the fields a tile shows, a click on the tile's button reaches BuyMethod, and
 * that hands over to MaterialManager's dialog. The None entry stands for an empty cell and is kept
 * out of the item repository.
 */
namespace Kerf.Game.Production.Stores.Materials;

/// <summary>A raw material. No product needs one at present, so the catalogue of them is empty.</summary>
public sealed class MaterialDescription : ItemDescription
{
    public const string RESOURCES_PATH_MATERIAL_ICONS = "MaterialIcons/";

    /// <summary>
    /// The member names serve as item IDs through ToString, so renaming one changes the ID. None
    /// comes first and is therefore the default value.
    /// </summary>
    public enum MaterialType
    {
        [EnumDisplayTxt("LBLY0192")] None,
        [EnumDisplayTxt("LBLY0193")] SteelRod,
        [EnumDisplayTxt("LBLY0194")] AluminumRod,
        [EnumDisplayTxt("LBLY0195")] BrassRod,
        [EnumDisplayTxt("LBLY0196")] CopperRod,
        [EnumDisplayTxt("LBLY0197")] SteelHexahedron,
        [EnumDisplayTxt("LBLY0198")] AluminumHexahedron,
        [EnumDisplayTxt("LBLY0199")] BrassHexahedron,
        [EnumDisplayTxt("LBLY0200")] CopperHexahedron,
        [EnumDisplayTxt("LBLY0201")] SteelSquare,
        [EnumDisplayTxt("LBLY0202")] AluminumSquare,
        [EnumDisplayTxt("LBLY0203")] BrassSquare,
        [EnumDisplayTxt("LBLY0204")] CopperSquare,
        [EnumDisplayTxt("LBLY0205")] SteelSheet,
        [EnumDisplayTxt("LBLY0206")] AluminumSheet,
        [EnumDisplayTxt("LBLY0207")] BrassSheet,
        [EnumDisplayTxt("LBLY0208")] CopperSheet,
        [EnumDisplayTxt("LBLY0209")] SteelPipe,
        [EnumDisplayTxt("LBLY0210")] AluminumPipe,
        [EnumDisplayTxt("LBLY0211")] BrassPipe,
        [EnumDisplayTxt("LBLY0212")] CopperPipe,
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

    /// <summary>
    /// Returns true once the dialog has been asked for, which says nothing of whether the purchase
    /// goes through.
    /// </summary>
    public override bool BuyMethod(Currency currency)
    {
        Singleton.Instance.materialManager.BuyMaterialDialog(this, currency);
        return true;
    }

    /// <summary>
    /// Adds a listener without clearing earlier ones, so a button that is reused has to be cleared
    /// first, as HiringControls does.
    /// </summary>
    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? shopTileIniter, Currency currency) =>
        button.OnClick.Add(() => BuyMethod(currency));

    /// <summary>The stand-in for an empty cell is no catalogue entry.</summary>
    public override void Add2AllItemRepository()
    {
        if (itemId != nameof(MaterialType.None))
            base.Add2AllItemRepository();
    }
}
