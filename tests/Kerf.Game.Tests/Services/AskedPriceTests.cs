/*
 * Opens a purchase question, reads the price from its text, lets game time run while it stands,
 * then accepts it and compares the wallet's loss with the figure read. Ask holds one way of
 * reaching a question for each row of the theory and must return with that question still open. A
 * new row needs its own case there, under the same text.
 */
using System.Text.RegularExpressions;
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;
using static Kerf.Game.Staff.Heads.HeadEmplDescription;

namespace Kerf.Game.Tests.Services;

/// <summary>Every question that names a price takes that price, and no other, however long it stands before the answer.</summary>
public sealed partial class AskedPriceTests : ServiceTest
{
    /// <summary>Long enough for a running research to have come down in price.</summary>
    const int QuestionStands = 5 * 60;

    [Theory]
    [InlineData("finishing a research", Currency.Gold)]
    [InlineData("a research at once", Currency.Gold)]
    [InlineData("unlocking a product", Currency.Gold)]
    [InlineData("finishing a quality research", Currency.Gold)]
    [InlineData("a head's next level", Currency.Gold)]
    [InlineData("a head's bonus", Currency.Gold)]
    [InlineData("hiring a head", Currency.Gold)]
    [InlineData("the search for candidates", Currency.Gold)]
    [InlineData("the speed-up", Currency.Rb)]
    [InlineData("an improvement", Currency.Gold)]
    [InlineData("a hall", Currency.Gold)]
    [InlineData("a hall's colour", Currency.Gold)]
    [InlineData("cells", Currency.RUB)]
    public void AQuestionTakesThePriceThatItNames(string purchase, Currency currency)
    {
        // The wallet is filled far beyond the prices asked, so that no answer fails for want of
        // money.
        Start(Plants.Mid);
        (Wallet.MoneyRUB, Wallet.MoneyGold, Wallet.MoneyRb) = (1e9, 1e6, 1e5);
        SettingManager.Instance.DoBuyRequest = true;
        Ask(purchase);

        // The cells are sold through a dialog with a slider, whose price stands in the info text
        // and not in the message.
        var question = Game.Settle().TextOf(purchase == "cells" ? "dialog/info" : "dialog/message");
        // Other figures may come before the price, so the last one counts. A text without any
        // figure makes the index throw, which fails the test.
        var named = int.Parse(Figure().Matches(question)[^1].Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        Pass(QuestionStands);

        var spent = Spent(() => Game.Click("dialog/left"));
        // Picks the part of the spending that belongs to the row's currency; the last arm stands
        // for rubies.
        Assert.Equal(named, currency switch { Currency.RUB => spent.Silver, Currency.Gold => spent.Gold, _ => spent.Rubies });
    }

    void Ask(string purchase)
    {
        var planer = Plants.Model(SG3);
        switch (purchase)
        {
            case "finishing a research":
                // With an hour in all and a quarter of it gone, 45 minutes are left when the
                // question is put and 40 when it is answered, so a price worked out afresh would
                // differ from the one named.
                planer.researchTime = Hour;
                Data.researchDataManager.machineAvailableList.Remove(SG3);
                planer.ClearResearchCash();
                planer.BuyResearch(Currency.RUB, null);
                Pass(Hour / 4);
                planer.BuyFinishResearch(Currency.Gold, null);
                break;
            case "a research at once":
                Data.researchDataManager.machineAvailableList.Remove(SG3);
                planer.ClearResearchCash();
                planer.BuyResearch(Currency.Gold, null);
                break;
            case "unlocking a product":
                // A product without a gold price would give no figure to compare, so it is passed
                // over.
                var locked = OrderItemRepository.Instance.GetProductList(OrderItemRepository.OrderFilter.All)
                    .First(product => !product.IsUnlocked && product.GetUnlockPrice(Currency.Gold) > 0);
                ProductUnlockWindowController.Instance.Show(locked, true);
                Game.Click("unlock/gold");
                break;
            case "finishing a quality research":
                // The research is begun with silver so that the gold button of the same level can
                // finish it. The level is read again after the quarter hour and must not have
                // risen by then, or the second path would name another button.
                Game.Click("hud/products").Click("product1").Click("order/quality" + (Plants.Product("1").QualityLevel() + 1) + "/silver");
                Pass(Hour / 4);
                Game.Click("order/quality" + (Plants.Product("1").QualityLevel() + 1) + "/gold");
                break;
            case "a head's next level":
                Plants.HireHead(HeadOfLaboratory, level: 3);
                HeadOfLaboratory.ImproveLevel(Currency.Gold);
                break;
            case "a head's bonus":
                Plants.HireHead(ProductionManager, level: 3);
                PayableServiceItemDescription.HeadEmplPremium(HeadEmplType.ProductionManager).DoBuy(null, Currency.Gold, null);
                break;
            case "hiring a head":
                AskToBuy(QualityChecker, () => QualityChecker.DoBuy(null, Currency.Gold));
                break;
            case "the search for candidates":
                // The longest search is the least likely to end while the question stands.
                var kind = ManDescription.All.MaxBy(each => each.SearchingTime())!;
                Data.hrDataManager.RecruitEmpl(kind);
                kind.BuyFastSearching(Currency.Gold, null);
                break;
            case "the speed-up":
                // There must be speed-up time still to fill, and a price read now, before the
                // request is made.
                ProductionSpeedUpManager.AddSpeedUpTIme(Hour);
                ProductionSpeedUpManager.BuyFullTimeRbRequest(ProductionSpeedUpManager.PriceRbPercent());
                break;
            case "an improvement":
                var improvement = MachineImprovementDescription.Construct(Sawmill, MachineImprovementDescription.ImprovementType.Reliability, false);
                AskToBuy(improvement, () => improvement.BuyMethod(Currency.Gold));
                break;
            case "a hall":
                var hall = WorkshopDescription.Find(WorkshopDescription.Type.DefaultWorkshop)!;
                AskToBuy(hall, () => hall.BuyMethod(Currency.Gold));
                break;
            case "a hall's colour":
                Game.Click("hud/halls").Click("halls/color").Click($"{WorkshopState.WSColor.Green}/gold");
                break;
            // Serves "cells", but a purchase name that matches no case lands here too.
            default:
                ProductStoreDataManager.RunBuyCellDialog(Store.BuyCell, Store.SetSliderInfoProductStoreBuyCell);
                Game.Settle();
                Store.SetSliderInfoProductStoreBuyCell();
                break;
        }
    }

    /// <summary>
    /// The purchase is handed over as a callback, so that it can wait for the player's answer.
    /// </summary>
    static void AskToBuy(ItemDescription item, Action buy) => item.BuyAction(buy, Currency.Gold);

    /// <summary>
    /// Takes a figure with its thousands separators as one match: "1,250" is read as 1250, not as 1
    /// and 250.
    /// </summary>
    [GeneratedRegex(@"\d[\d,]*")]
    private static partial Regex Figure();
}
