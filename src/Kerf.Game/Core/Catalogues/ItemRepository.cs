namespace Kerf.Game.Core.Catalogues;

/// <summary>A catalogue: entries in the order in which they were added, made in code or read from a text table.</summary>
public class ItemRepository
{
    public const char CSV_DELIMITER = ';';
    public const bool SKIP_FIRST_LINE = true;

    public List<ItemDescription> itemList = [];

    /// <summary>How often a catalogue has been reloaded. Whoever keeps an entry looks it up again when this moves.</summary>
    public static int ReposChangeCounter => Run.Local<Statics>().reposChangeCounter;

    public static void ChangeRepo() => Run.Local<Statics>().reposChangeCounter++;

    public static string StrValue(string cell) => cell.Replace("\"", "", StringComparison.Ordinal);

    public static int IntValue(string cell) => int.Parse(StrValue(cell), CultureInfo.InvariantCulture);

    public static float FloatValue(string cell) => float.Parse(StrValue(cell), CultureInfo.InvariantCulture);

    public static bool BoolValue(string cell) => IntValue(cell) > 0;

    /// <summary>The asset that holds this catalogue's table, without its extension.</summary>
    public virtual string GetReposFileName() => "";

    public virtual void CreateItemFromFileLine(string[] cells) { }

    /// <summary>A bad line ends the reading; the entries before it stay.</summary>
    public void ReadFromResourceFile() =>
        Guard.Try("ItemRepository.ReadFromResourceFile() | {0}", () => ReadTable(LangManager.UnpackFile(GetReposFileName())));

    /// <inheritdoc cref="ReadFromResourceFile"/>
    public void ReadFromDownloadedFile(string fullFileName) =>
        Guard.Try($"ItemRepositoryReadFromDownloadedFile Ошибка чтения файла {fullFileName}", () => ReadTable(Run.Files.Read(fullFileName)));

    public void ReadFromStreamReader(TextReader reader, bool skipFirstLine)
    {
        if (skipFirstLine)
            reader.ReadLine();

        while (reader.ReadLine() is { } line)
            CreateItemFromFileLine(line.Split(CSV_DELIMITER));
    }

    /// <summary>The first entry with this id.</summary>
    public ItemDescription? Find(string? itemId, bool showError = false)
    {
        foreach (var item in itemList)
        {
            if (item.itemId == itemId)
                return item;
        }

        if (showError)
            DebugZarv.LogError($"Item {itemId} was not found");

        return null;
    }

    /// <summary>Starts a new list, so whoever holds the old one keeps its entries.</summary>
    public void ClearList() => itemList = [];

    public void Translate() => Guard.Try("ItemRepository.Translate() error | {0}", () =>
    {
        // Translating an entry may make another, which joins the registry.
        for (var i = 0; i < itemList.Count; i++)
            itemList[i].Translate();
    });

    void ReadTable(byte[] table) => ReadFromStreamReader(new StreamReader(new MemoryStream(table)), SKIP_FIRST_LINE);

    sealed class Statics
    {
        public int reposChangeCounter;
    }
}
