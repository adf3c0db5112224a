namespace Kerf.Game.Screens.ProductLists;

/// <summary>The card of one product in the product list.</summary>
public sealed class WindowTileIniterProductListCell : Component
{
    public OrderDescription? OrderDescription { get; set; }

    public void UpdateViewQuality(int lvl) => Unbuilt.Skip();

    public void UpdateImproveView(bool updateAnimations) => Unbuilt.Skip();

    public void UpdateActiveOrderQtyView() => Unbuilt.Skip();

    public void UpdateViewByState() => Unbuilt.Skip();

    public void InitEduView() => Unbuilt.Skip();

    public bool IsUnlocked => Unbuilt.Answer(false);

    public SceneObject ProductButton => Unbuilt.Answer(Owner);

    public SceneObject UnlockButton => Unbuilt.Answer(Owner);

    public bool IsProductId(string productId) => Unbuilt.Answer(false);
}
