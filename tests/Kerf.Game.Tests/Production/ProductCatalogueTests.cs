/*
 * Checks how the product table is read and what is worked out from it: prices, profits and
 * research times by quality level, the level bonus, and the effect of a new table on a running
 * game. Reload writes the text where a download would be stored and has the catalogue read it. A
 * table is taken as a whole or refused as a whole, so a bad row must leave the old products in
 * place.
 */
using System.Text;
using Kerf.Game.Tests.Plant;

namespace Kerf.Game.Tests.Production;

public sealed class ProductCatalogueTests : PlantTest
{
    /// <summary>
    /// The blank last line makes the text end in a line break, so that tests can append further
    /// rows directly.
    /// </summary>
    const string Boards = """
        titles
        Header;;;;1;3;product.1.name;5;100;0;60;1000;5;0;0
        Line;Machine;LP1;1;1
        Line;Worker;0;1;1
        Line;Engineer;0;1;1

        """;

    static readonly int[] Levels = [1, 2, 3, 4, 5];

    static OrderItemRepository Catalogue => OrderItemRepository.Instance;

    [Fact]
    public void WhatTheTableLeavesOutOfAQualityLevelIsDerived()
    {
        Start(Plants.Empty);
        Assert.True(Reload(Boards + "Line;QualityProfit;3;;\"1\";170;2\nLine;QualityPrice;5;;1;77;80"));
        var product = Plants.Product("1");

        // At levels 1, 2 and 4, which have no price row, silver is 100 times the research time and
        // gold equals it: level 2 takes 120 seconds and costs 12,000 or 120. Level 5 takes its 77
        // from the table.
        Assert.Equal([6000, 12_000, 0, 60_000, 77], Levels.Select(level => product.GetQualityPrice(level, Currency.RUB)));
        // Gold figures from the table come back five times as large: 80 as 400 here, and 2 as 10
        // in the profits below.
        Assert.Equal([60, 120, 5 * 28_800, 600, 400], Levels.Select(level => product.GetQualityPrice(level, Currency.Gold)));
        Assert.Equal([120, 130, 170, 170, 200], Levels.Select(level => product.GetQualityProfit(level, Currency.RUB)));
        Assert.Equal([0, 0, 10, 0, 0], Levels.Select(level => product.GetQualityProfit(level, Currency.Gold)));
        Assert.Equal([60, 120, 240, 600, 3000], Levels.Select(product.GetQualityResearchTime));
        // The flag halves the price and the fraction takes off its share: 400 * 0.5 * 0.7 = 140.
        // With 0.999 only 0.2 would be left, which is raised to 1.
        Assert.Equal((140, 1), (product.GetQualityPrice(5, Currency.Gold, true, 0.3f), product.GetQualityPrice(5, Currency.Gold, true, 0.999f)));
    }

    [Fact]
    public void TheLevelBonusIsAShareOfWhatIsLeftAfterSalariesAndWear()
    {
        Start(Plants.Empty);
        Reload(Boards.Replace(";100;0;60;", ";10000;0;6048;", StringComparison.Ordinal));
        RemoteConfigManager.Instance.OrderProfitFactor_06_10 = 0.5f;
        var product = Plants.Product("1");

        // A tenth of a day: 116 in salaries, and 200 of the sawmill's price.
        Assert.Equal(8640, product.CalcProductionTime(null));
        Assert.Equal(10_000 - 116 - 200, product.PureProfit(Currency.RUB, null), 1f);
        // Half of the pure profit is added: 0.5 * (10,000 - 116 - 200) = 4,842.
        Assert.Equal(10_000 + 4842, product.Profit(Currency.RUB, null, true), 1f);
        // An hour is shorter than one production run of 8,640 seconds, so the quantity asked for
        // is 0.
        Assert.Equal((3, 0), (product.PlayerTaskReqQty(false, 100_000), product.PlayerTaskReqQty(false, Hour)));
    }

    [Fact]
    public void ARunningOrderFollowsAReloadedTable()
    {
        Start(Plants.OneRunningSawmill);
        Assert.True(Reload(Boards.Replace(";60;", ";70;", StringComparison.Ordinal)
            + "Header;;;;9;1;product.9.name;1;1;0;60;1;1;0;0\nLine;Machine;LP1;0;9"));

        // The running order takes over the new duration at once: 70 seconds at 70% efficiency make
        // 100.
        Assert.Equal(100, Order.totalTime);
        Assert.Equal([(1, true), (2, false)], Catalogue.Products.Select(product => (product.num, product.Visible())));
        Assert.Null(AllItemsRepository.Instance.Find("OrderId_2"));
    }

    /// <summary>
    /// The log must quote the offending row, which may be malformed, cut short or a repeat of an
    /// earlier one. A null table means that no file is written, so the reading itself fails.
    /// </summary>
    [Theory]
    [InlineData(Boards + "Header;;;;2;one;x;1;1;0;60;1;1;0;0", "Header;;;;2;one")]
    [InlineData(Boards + "Line;Machine;LP1;1;1", "Line;Machine;LP1;1;1")]
    [InlineData(Boards + "Line;Machine", "Line;Machine")]
    [InlineData("<html>\nNot found", "Not found")]
    [InlineData(null, "Ошибка чтения файла")]
    public void ABadDownloadIsLoggedAndChangesNothing(string? table, string logged)
    {
        Start(Plants.OneRunningSawmill);
        Game.Log.Expect(logged);
        // Both lists are copied first, so that a change made in place would show up in the
        // comparison.
        var (products, everything) = (Catalogue.itemList.ToList(), AllItemsRepository.Instance.itemList.ToList());

        Assert.False(Reload(table));
        Assert.True(Game.Log.Has(logged));
        Assert.Equal(products, Catalogue.itemList);
        Assert.Equal(everything, AllItemsRepository.Instance.itemList);
    }

    static bool Reload(string? table)
    {
        if (table is not null)
            Run.Files.Write(InternetDownloadManager.FilePath(OrderItemRepository.DownloadedFileName), Encoding.UTF8.GetBytes(table));

        return Catalogue.ReloadFromDownloadedFile();
    }
}
