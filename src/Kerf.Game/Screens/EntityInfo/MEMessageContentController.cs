namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The base of the cards that describe one item: its picture at the left, its facts and its prices at the right.</summary>
public abstract class MEMessageContentController : Component
{
    public const string Experience = "card.experience", NeedsLevel = "card.needs-level";

    const float PictureWidth = 440;

    public readonly PriceButtons prices = new();
    public WindowController? parentWindow;

    /// <summary>Whether this showing offers a purchase at all.</summary>
    public bool visibleBuyButton;

    protected readonly ItemPicture picture = new(Kit.LargeGap);
    protected readonly IconText expUpText = Kit.Amount(Icons.Experience).Named("experience");
    protected readonly Text descriptionText = Kit.Body().Named("description").Wrapped().Flexible();

    public virtual void InitView(ItemDescription? item, bool visibleBuyButtons, SceneObjectState? sceneObjectState)
    {
        visibleBuyButton = visibleBuyButtons;
        prices.Row.SetActive(visibleBuyButtons);
        if (item is null)
            return;

        parentWindow?.Frame?.Title.Value = item.Name();
        picture.Show(item);
        (expUpText.Text.Value, descriptionText.Value) = (item.ExpUpStr(), item.description);
        InitBuyButtons(item, sceneObjectState);
        LockTile(item.IsAvailable() ? null : CommonText.OpensAtLevel, item.PlayerLvlStrNotZero());
    }

    public virtual void InitEduView() { }

    protected virtual void InitBuyButtons(ItemDescription item, SceneObjectState? sceneObjectState) => prices.Offer(item);

    /// <param name="lockedBecause">The text key of why its buttons are off, with its placeholder's <paramref name="detail"/>.</param>
    protected virtual void LockTile(string? lockedBecause, string? detail = null) => prices.Lock(lockedBecause, detail);

    protected SceneObject ExperienceLine() => Kit.Line(Experience, expUpText);

    SceneObject facts = null!;

    /// <summary>How high the facts are with nothing in them stretched.</summary>
    internal float NeededHeight() => FitsCard.HeightOf(facts);

    protected SceneObject Compose(string name, params ReadOnlySpan<SceneObject> facts)
    {
        this.facts = Kit.Column(facts).Named("facts").Spaced(18);
        return Kit.Panes(picture.Well.Wide(PictureWidth), this.facts).Spaced(40).Named(name).Flexible().Inactive().With(this);
    }
}
