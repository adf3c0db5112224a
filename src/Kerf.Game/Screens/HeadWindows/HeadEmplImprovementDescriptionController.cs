/*
 * Shows one of a head's effects at a time, with arrows to step through them. Init takes the head
 * and opens page 0; the arrows call Show with the neighbouring page, and Show rewrites the texts
 * and decides which arrows remain. Init must come before any arrow is used, as Show reads the
 * stored head.
 */
namespace Kerf.Game.Screens.HeadWindows;

/// <summary>Pages through a department head's effects, each as it is now and as it will be at his next level.</summary>
public sealed class HeadEmplImprovementDescriptionController : Component
{
    const string Now = "head.now", Next = "head.next", OnceHired = "head.once-hired";

    readonly Text labelText = Kit.Muted().Wrapped(2).Aligned(Anchor.Center);
    readonly Text currentValueText = Kit.Heading().Named("now"), nextValueText = Kit.Heading().Named("next").Tinted(Kit.GoodText);
    readonly Text nextValueLabelText = Kit.Muted();
    readonly KitButton leftArrowButton, rightArrowButton;
    readonly SceneObject nextValue;
    HeadEmplDescription headEmplDescription = null!;
    int currentImproveDescriptionNum;

    public HeadEmplImprovementDescriptionController()
    {
        // Built in the constructor because a field initializer cannot refer to the instance, which
        // the click handlers need to reach the current page.
        leftArrowButton = Kit.RoundButton("previous", Glyphs.Left, () => Show(currentImproveDescriptionNum - 1), size: 56);
        rightArrowButton = Kit.RoundButton("following", Glyphs.Right, () => Show(currentImproveDescriptionNum + 1), size: 56);
        nextValue = Kit.Row(Kit.Glyph(Glyphs.ArrowRight, 28, Palette.Muted), nextValueLabelText, nextValueText);
    }

    public void Init(HeadEmplDescription head)
    {
        headEmplDescription = head;
        Show(0);
    }

    internal SceneObject Compose() => Kit.Card(labelText, Kit.Centered(Kit.Muted(Now), currentValueText, nextValue))
        .Named("effect").Padded(80, 12).Spaced(0)
        .Holding(leftArrowButton.At(Anchor.Left, 12).Floating(), rightArrowButton.At(Anchor.Right, -12).Floating())
        .With(this);

    void Show(int page)
    {
        currentImproveDescriptionNum = page;
        var effect = headEmplDescription.GetImprovementDescription(page);
        // Hiding the arrows is what keeps the page within range, for Show does not clamp it. With
        // pages 0 to 2, page 0 has only the right arrow and page 2 only the left.
        leftArrowButton.SetActive(page > headEmplDescription.MinImprovementDescriptionNum());
        rightArrowButton.SetActive(page < headEmplDescription.MaxImprovementDescriptionNum());
        (labelText.Value, currentValueText.Value, nextValueText.Value) = (effect.ImprovementLabel, effect.CurrentValueStr, effect.NextValueStr);
        nextValueLabelText.Value = LangManager.Translate(headEmplDescription.State.IsActive ? Next : OnceHired);
        // At the top level the whole next part is hidden, whatever was just written into it.
        nextValue.SetActive(!headEmplDescription.State.IsMaxLevel());
    }
}
