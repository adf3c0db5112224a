/*
 * Scrolls, drags and empties a sample window that has cards on tab 0 and a table on tab 1. The
 * table has a limited number of tiles for a list of any length, so its tests compare the entry
 * behind each tile with the one that the scroll offset calls for. Open prepares the game and the
 * window, and AssertCovered makes that comparison after each move.
 */
using Kerf.Testing.Samples;

namespace Kerf.Game.Tests.Ui;

public class ListTests
{
    /// <summary>
    /// The caller owns the game and disposes it. It is settled, so positions can be measured at
    /// once.
    /// </summary>
    static TestGame Open(int tab, out SampleLists window, int rows = 30)
    {
        var game = TestGame.With(Plants.Empty);
        (window = SampleLists.Add(rows: rows)).ShowWindow(tab);
        return game.Settle();
    }

    /// <summary>Every point down the viewport has the tile of the entry that belongs there.</summary>
    static void AssertCovered(WindowContentScrollVController table)
    {
        Assert.Equal(Math.Min(WindowContentScrollVController.MAX_VIEW_LIST_LEN, table.scrollItemListTmp.Count), table.scrollPlace.Children.Count);
        var viewport = table.scrollRect.Viewport.Bounds;
        // Starts a little inside the edge and takes three steps to a row.
        for (var down = 2.5f; down < viewport.Height; down += Kit.RowHeight / 3)
        {
            // Y grows upwards, so depth is subtracted from the top. Single fails on a blank spot
            // and on two tiles that overlap.
            var tile = Assert.Single(table.scrollPlace.Children, tile => tile.Bounds.Contains(new(viewport.Center.X, viewport.Max.Y - down)));
            // Scrolled by 10 rows and looking half a row down gives 10.5, which is cut to entry
            // 10.
            Assert.Same(table.scrollItemListTmp[(int)((table.scrollRect.Offset + down) / Kit.RowHeight)], tile.Get<SampleRow>().SourceObject);
        }
    }

    [Theory]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(30)]
    [InlineData(2000)]
    public void ATableHasNoBlankRowHoweverItIsScrolled(int rows)
    {
        using var game = Open(1, out var window, rows);
        // Each move starts where the one before ended. The last asks for one row past the final
        // index and so leaves the table at its end, where the last row can be clicked.
        Action[] moves =
        [
            () => game.Scroll("lists/viewport", -1),
            () => game.Scroll("lists/viewport", -15),
            () => game.Drag("lists/viewport", new Vector2(0, -250)),
            () => game.Drag("lists/scrollbar/handle", new Vector2(0, -2000)),
            () => game.Drag("lists/scrollbar/handle", new Vector2(0, 200)),
            () => game.Do(() => window.Table.SetScrollPosition(rows)),
        ];
        foreach (var move in moves)
        {
            move();
            AssertCovered(window.Table);
        }

        Assert.Equal($"{rows - 1}", game.TextOf($"lists/{rows - 1}/number"));
        // Removing the last row at the very end shortens the list under the current offset, which
        // must not leave a gap.
        game.Click($"lists/{rows - 1}/remove");
        AssertCovered(window.Table);
    }

    [Fact]
    public void RemovingARowMovesTheRestUpAndKeepsThePlace()
    {
        using var game = Open(1, out var window);
        game.Do(() => window.Table.SetScrollPosition(10)).Click("lists/12/remove");
        // Paths go by position: what was entry 13 is now found at 12.
        Assert.Equal(("11", "13"), (game.TextOf("lists/11/number"), game.TextOf("lists/12/number")));
        Assert.Equal((10 * Kit.RowHeight, 29), (window.Table.scrollRect.Offset, window.Table.windowTabContentScroll.scrollItemList.Count));
        AssertCovered(window.Table);
    }

    [Fact]
    public void AListWithNothingVisibleSaysSo()
    {
        using var game = Open(1, out var window, rows: 2);
        ((SampleEntry)window.Table.scrollItemListTmp[1]).IsVisible = false;
        game.Do(window.Table.UpdateView);
        Assert.False(game.Shows("lists/1") || game.Shows("lists/empty"));
        // The hidden entry is still in the list, so the notice depends on what is visible, not on
        // the count.
        Assert.True(game.Click("lists/0/remove").Shows("lists/empty"));

        game.Do(() => window.Table.ShowPreloader("Loading"));
        Assert.True(game.Shows("lists/preloader") && !game.Shows("lists/empty"));
    }

    [Fact]
    public void CardsPageOneAtATimeAndAreRedrawnRatherThanRemade()
    {
        using var game = Open(0, out _);
        var (first, start) = (game.Find("lists/0"), game.Find("lists/0").Bounds.Min.X);
        // Two pages on and one back leave card 1 where card 0 began.
        game.Click("lists/next").Click("lists/next").Click("lists/previous");
        Assert.Equal(start, game.Find("lists/1").Bounds.Min.X, 0.5f);

        game.Scroll("lists/viewport", -100);
        Assert.NotNull(game.Reach(game.Find("lists/8/gold")));
        Assert.False(game.Find("lists/next").Get<Button>().Interactable);

        game.Click("lists/tab/table").Click("lists/tab/cards");
        // The same card object is still there after the change of tabs, drawn twice in all, so
        // paging and scrolling have not redrawn it.
        Assert.Equal((first, 2), (game.Find("lists/0"), first.Get<SampleCard>().TimesDrawn));
    }
}
