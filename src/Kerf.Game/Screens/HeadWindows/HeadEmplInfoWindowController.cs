/*
 * Opens the card of one department head and closes it again, by hand or after a purchase. Show
 * fills the shared card controller first and then opens the window, while closeAfterBuy remembers
 * whether a purchase should close it. In the tutorial, InitEduView steers the player to the card's
 * purchase buttons.
 */
namespace Kerf.Game.Screens.HeadWindows;

/// <summary>One department head's card, in a window of its own so that the offer of his bonus can open above it.</summary>
public sealed class HeadEmplInfoWindowController : WindowController
{
    public static readonly Template Template = new("head", () => new HeadEmplInfoWindowController().Compose());

    const float FullHeight = 780;

    readonly MEMessageHeadEmplController messageHeadEmplController = new();
    bool closeAfterBuy;

    public static void CloseBuyHeadEmplWindow()
    {
        // Nothing happens when the window is not in the scene or was shown with closeAfterBuy
        // false.
        if (Scene.Find<HeadEmplInfoWindowController>() is { closeAfterBuy: true } window)
            window.CloseIfActive();
    }

    public void Show(HeadEmplDescription headEmplDescription, bool closeAfterBuy)
    {
        this.closeAfterBuy = closeAfterBuy;
        messageHeadEmplController.InitView(headEmplDescription, true, null);
        ShowWindow();
    }

    public override void CloseWindow()
    {
        base.CloseWindow();
        // Cleared so that a later CloseBuyHeadEmplWindow finds no request left over from this
        // showing.
        closeAfterBuy = false;
    }

    public override void InitEduView()
    {
        var step = typeof(StoryStateEdu_HeadEmpl);
        if (!StoryStateEdu.IsEduActive || !StoryState.IsStoryActive(step))
            return;

        var prices = messageHeadEmplController.prices;
        // With enough money the silver button is pointed at and the gold one locked; otherwise the
        // step is marked done, so the tutorial does not wait for a purchase.
        if (StoryStateEdu_HeadEmpl.CheckMoneyHireHeadOfLaboratory())
            StoryState.PointAt(prices.buyRUBButton, step, locked: prices.buyGoldButton);
        else
            StoryStateEdu.SetStoryDoneEdu(step, true);
    }

    SceneObject Compose()
    {
        var card = messageHeadEmplController.Compose();
        card.SetActive(true);
        messageHeadEmplController.parentWindow = this;
        return Kit.Window("head", "", 1400, FullHeight, card).With(this, new FitsCard(FullHeight, messageHeadEmplController.NeededHeight));
    }
}
