/*
 * Opens the message dialog, the confirmation, the bottom bar and the info cloud in a started game,
 * and answers them as a player would, by clicks and Escape. The dialogs are reached through static
 * instances, while their texts and buttons are found by path. Callbacks write into local lists,
 * which show both whether they ran and in what order.
 */
using Kerf.Testing.Samples;

namespace Kerf.Game.Tests.Ui;

public class DialogTests
{
    /// <summary>
    /// Read anew at each use, so that after a relaunch no reference to the earlier instance is
    /// kept.
    /// </summary>
    static InfoActionDialogController Dialog => InfoActionDialogController.Instance;

    [Fact]
    public void ADoubleClickConfirmsAPurchaseOnce()
    {
        using var game = TestGame.With(Plants.Empty).Do(() => SampleLists.Add().ShowWindow(0)).Click("lists/0/silver");
        // The point is taken before the first click, because the second must land on the same spot
        // whatever the dialog is doing by then. ClickAt neither looks for a control nor waits for
        // things to settle.
        var (before, yes) = (game.Wallet.MoneyRUB, game.Reach(game.Find("dialog/left"))!.Value);
        game.ClickAt(yes).ClickAt(yes).Settle();
        Assert.Equal(before - Plants.Model(MachineDescription.TypeOfMachine.LP1).priceRUB, game.Wallet.MoneyRUB);
    }

    [Fact]
    public void MessagesWaitInOrderWithTheirTitlesEvenOverARestartWhileQuestionsAreDropped()
    {
        using var game = TestGame.With(Plants.Empty).Do(() =>
        {
            Dialog.ShowMessage("first");
            Dialog.ShowMessage("second", "its own title");
            Confirmation.Ask("dropped", () => { });
            Dialog.ShowMessage("third");
        });
        Assert.Equal("first", game.TextOf("dialog/message"));

        // The game quits with "first" still open. It isn't repeated afterwards: "second" comes
        // next, and "third", given no title, has the default one.
        game.Quit().Relaunch();
        foreach (var (message, title) in new[] { ("second", "its own title"), ("third", "Notice") })
        {
            // The tuple is evaluated from left to right, so the title is read only after Until has
            // seen the dialog open.
            Assert.Equal((message, title), (game.Until(Dialog.IsActive).TextOf("dialog/message"), game.TextOf("dialog/title")));
            game.Wait(1.5).Click("dialog/left");
        }

        Assert.False(game.Wait(2).Shows("dialog"));
    }

    [Fact]
    public void TheDialogClosesBeforeItActsAndTheBarAfter()
    {
        using var game = TestGame.With(Plants.Empty);
        // The action opens the same dialog again. If closing came after it, "two" would be closed
        // at once.
        game.Do(() => Confirmation.Ask("one", () => Dialog.ShowDialog("two"))).Click("dialog/left");
        Assert.Equal("two", game.TextOf("dialog/message"));
        game.Click("dialog/close");

        var (bar, calls) = (WindowBottomDialogController.Instance, new List<string>());
        // Records whether the bar is still open at the moment its action runs.
        void Ask() => bar.ShowDialog(() => calls.Add($"ok {bar.IsActive()}"), () => calls.Add("cancel"), "", true, true);
        // Each answer closes the bar, so it is asked anew each time. Escape counts as a cancel,
        // which makes two of them.
        game.Do(Ask).Click("bottomBar/ok").Do(Ask).Click("bottomBar/cancel").Do(Ask).Press(Key.Escape);
        Assert.Equal(["ok True", "cancel", "cancel"], calls);
        Assert.True(PolygonCollider.AllEnabled);
    }

    [Fact]
    public void TheSliderTellsOnlyItsOwnDialog()
    {
        using var game = TestGame.With(Plants.Empty);
        var seen = new List<string>();
        void Ask(string name, int value) => Dialog.ShowDialog(
            "", "OK", showSlider: true, sliderMaxValue: 3, sliderValue: value, sliderAction: () => seen.Add($"{name}{Dialog.slider.Value}"));

        game.Do(() => Ask("a", 2)).Click("dialog/plus").Click("dialog/plus").Click("dialog/left").Do(() => Ask("b", 1));
        // Opening reports the starting value, 2. The first plus gives 3, the maximum, and the
        // second changes nothing and reports nothing. Opening "b" must not call the action of "a",
        // which would add "a1".
        Assert.Equal(["a2", "a3", "b1"], seen);
        Assert.Equal("1", game.TextOf("dialog/value"));
    }

    [Fact]
    public void TheRepairHintsComeAsAChainThatEscapeDoesNotBreak()
    {
        using var game = TestGame.With(Plants.Empty).Do(InfoCloudDialog.ShowRepaiMachineButtonInfo).Until(() => InfoCloudDialog.Instance.IsActive());
        Assert.Equal("Repair", game.Press(Key.Escape).TextOf("cloud/title"));

        game.Click("cloud/close").Until(InfoCloudDialog.Instance.IsActive);
        // The hints count as shown only once the second is closed, so the flag is still false
        // here.
        Assert.Equal(("Instant repair", false), (game.TextOf("cloud/title"), game.Data.repairButtonInfoShown));

        game.Click("cloud/close");
        Assert.True(game.Data.repairButtonInfoShown && !game.Shows("cloud"));
    }

    [Theory]
    [InlineData("hud/messages")]
    [InlineData("hud/settings")]
    [InlineData("hud/products")]
    public void ACloudStaysOnTheScreenAndOffItsTarget(string path)
    {
        using var game = TestGame.With(Plants.Empty);
        var target = game.Find(path);
        game.Do(() => InfoCloudDialog.Instance.ShowDialog("Title", "Text", Vector2.Zero, 30, null, 1, true, 1, true, true, target)).CheckTexts();
        Assert.False(game.Find("cloud").Bounds.Overlaps(target.Bounds));
        // Grown by 64 the target's neighbour must touch it, so the cloud is clear of the target
        // but not far from it.
        Assert.True(game.Find("cloud").Bounds.Inflate(64).Overlaps(target.Bounds));

        game.Do(() => Dialog.ShowMessage("It gives way to another window."));
        Assert.False(game.Shows("cloud"));
    }
}
