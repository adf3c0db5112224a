/*
 * Tests how the game gets hold of its assets: pooled interface objects, templates kept by the
 * bundle manager, tables read from text files, and enums that are cast from the game's kinds to
 * the art's. The tests set up their own stage or game and share only the Tile template, whose
 * objects have no content. PriceList is the smallest table reader and keeps the rows it was given.
 */
namespace Kerf.Game.Tests.Core;

public sealed class AssetTests
{
    static readonly Template Tile = new("pooled tile", () => new SceneObject(""));

    [Fact]
    public void APoolReusesOnlyWhatWasGivenBack()
    {
        using var stage = new Stage();
        PoolManager.Initialize([new(Tile, 1)]);
        var list = Scene.Add(new SceneObject("list"));
        SceneObject Take() => GameManager.InstantiateUIObject(Tile, parent: list);

        // Three are taken from a pool made for one, so it has to build more.
        var (hidden, destroyed, returned) = (Take(), Take(), Take());
        hidden.SetActive(false);
        destroyed.Destroy();
        GameManager.DestroyGOUI(returned);

        // Only the object given back through DestroyGOUI may return, and it must be active again.
        // The hidden one is still in use, and the destroyed one is gone.
        Assert.Same(returned, Take());
        Assert.True(returned.ActiveInHierarchy);
        Assert.DoesNotContain(Take(), new[] { hidden, destroyed, returned });

        // After a change of language, nothing from before is handed out again.
        PoolManager.Initialize([new(Tile, 1)]);
        GameManager.DestroyGOUI(returned);
        Assert.True(returned.IsDestroyed);
    }

    [Fact]
    public void ATemplateIsKeptUntilTheHallHasNoUseForItAndAMissingOneIsReportedEachTime()
    {
        using var game = TestGame.New();
        // Builds a new template on every call, so getting the same one twice proves that it was
        // kept, and a different one that unloading dropped it.
        var bundles = new BundleAssetManager(id => id == "known" ? new Template(id, Tile.Build) : null);

        var first = bundles.GetPrefab("known");
        Assert.Same(first, bundles.GetPrefab("known"));
        bundles.UnloadBundels(removeAll: false);
        Assert.NotSame(first, bundles.GetPrefab("known"));

        Assert.Null(bundles.GetPrefab("lost"));
        Assert.Null(bundles.GetPrefab("lost"));
        // A missing template is not remembered as missing: two requests write two lines to the
        // log.
        Assert.Equal(2, File.ReadLines(FolderContents.OnDisk(AnalyticsLog.FilePath)).Count(line => line.Contains("BundleErrorEvent")));
    }

    [Fact]
    public void ATableIsReadPastItsHeaderUpToTheFirstBadCell()
    {
        using var stage = new Stage();
        stage.Log.Expect("Ошибка чтения файла");
        const string file = "table.txt";
        // Holds a byte order mark, quoted cells and a space before a number, which must all be
        // read through. The price "many" ends the reading, so row d is left out although it is
        // sound.
        File.WriteAllText(Path.Combine(Run.Files.DataFolder, file), "\uFEFFid;price\r\n\"a\";\"12.5\"\r\nb; 3\r\nc;many\r\nd;4\r\n");
        var prices = new PriceList();

        prices.ReadFromDownloadedFile(file);

        Assert.Equal([("a", 12.5f), ("b", 3f)], prices.Rows);
    }

    /// <summary>Portraits, figures and walls are found by casting the game's kind to the art's, so both list the same names in order.</summary>
    [Theory]
    [InlineData(typeof(HeadEmplDescription.HeadEmplType), typeof(HeadRole))]
    [InlineData(typeof(ManState.ManType), typeof(StaffTrade))]
    [InlineData(typeof(WorkshopState.WSColor), typeof(HallColor))]
    public void TheArtKnowsEachKindByItsNumber(Type kind, Type picture) =>
        Assert.Equal(
            Enum.GetValuesAsUnderlyingType(kind).Cast<int>().Select(value => Enum.GetName(kind, value)),
            Enum.GetValuesAsUnderlyingType(kind).Cast<int>().Select(value => Enum.GetName(picture, value)));

    sealed class PriceList : ItemRepository
    {
        public List<(string, float)> Rows { get; } = [];

        /// <summary>
        /// Both cells are read before the row is added, so a bad price leaves no half row behind.
        /// </summary>
        public override void CreateItemFromFileLine(string[] cells) => Rows.Add((StrValue(cells[0]), FloatValue(cells[1])));
    }
}
