/*
 * Turns the rows of the product table into OrderDescription entries. Read clears the error flag,
 * runs the supplied reader, which is to feed rows to CreateItemFromFileLine, and then has each
 * product fill in its missing quality values. ReadLine sends a header to ReadHeader, which creates
 * the product, and a detail row to ReadDetail, which looks that product up and adds to it.
 * Exceptions mark a row as bad, while an unmet need only hides the product.
 */
namespace Kerf.Game.Production.Products;

// The table has two kinds of row. A product's lines come after its header.
//   Header;;;;id;level;name key;experience;silver;gold;seconds;unlock silver;unlock gold;special offer;bonus currency
//   Line;Machine;model;count;id
//   Line;Worker or Engineer;level;count;id
//   Line;QualityPrice or QualityProfit;quality;;id;silver;gold
public sealed partial class OrderItemRepository
{
    public const int FILE_COL_NUM_ORDER_ID = 4;

    /// <summary>
    /// Gathers failures over one Read, which resets it at the start.
    /// </summary>
    bool hasBadLine;

    /// <summary>The columns, as the table's first row names them. A quality line has its silver and gold under level and name.</summary>
    static class Column
    {
        public const int Row = 0, Kind = 1, What = 2, Count = 3, Product = FILE_COL_NUM_ORDER_ID, Level = 5, Name = 6, Experience = 7;
        public const int Silver = 8, Gold = 9, Seconds = 10, UnlockSilver = 11, UnlockGold = 12, SpecialOffer = 13, BonusCurrency = 14;
        public const int QualitySilver = Level, QualityGold = Name;
    }

    /// <summary>A line that can't be read is logged and passed over.</summary>
    public override void CreateItemFromFileLine(string[] values)
    {
        // The doubled braces leave a literal {0} in the text as a placeholder for the error.
        var failure = $"OrderItemRepository can't read the line \"{string.Join(CSV_DELIMITER, values)}\" | {{0}}";
        // The compound assignment keeps an earlier failure and still runs the reading of this row.
        hasBadLine |= !Guard.Try(failure, values, ReadLine);
    }

    /// <summary>
    /// False means that the need can't be met, and the caller then hides the product. A second row
    /// for the same kind makes Add throw, so it counts as a bad line and the first count stands.
    /// </summary>
    static bool AddNeed<T>(Dictionary<T, int> needs, T? kind, int count) where T : ItemDescription
    {
        if (kind is null || count <= 0)
            return false;

        needs.Add(kind, count);
        return true;
    }

    /// <summary>Answers whether there were products and every line made sense.</summary>
    bool Read(Action readLines)
    {
        hasBadLine = false;
        readLines();
        // Has to wait for all rows, because quality rows follow their header and given values take
        // precedence over derived ones.
        foreach (var product in Products)
            product.InitQualityValues();

        return !hasBadLine && itemList.Count > 0;
    }

    void ReadLine(string[] cells)
    {
        switch (StrValue(cells[Column.Row]))
        {
            // Only a row with a single empty cell passes as blank. An empty first cell followed by
            // others ends in the exception below.
            case "" when cells.Length == 1:
                break;

            case "Header":
                itemList.Add(ReadHeader(cells));
                break;

            case "Line":
                ReadDetail(cells);
                break;

            case var other:
                throw new FormatException($"Unknown fileLineType OrderItemRepository {other}");
        }
    }

    OrderDescription ReadHeader(string[] cells)
    {
        // Every cell is converted first, since an entry joins the list of all entries as soon as it exists.
        var (id, level, nameKey) = (StrValue(cells[Column.Product]), IntValue(cells[Column.Level]), StrValue(cells[Column.Name]));
        var (experience, silver, gold) = (IntValue(cells[Column.Experience]), FloatValue(cells[Column.Silver]), FloatValue(cells[Column.Gold]));
        var (seconds, unlockSilver, unlockGold) =
            (IntValue(cells[Column.Seconds]), IntValue(cells[Column.UnlockSilver]), IntValue(cells[Column.UnlockGold]));
        var (isOffer, bonus) = (BoolValue(cells[Column.SpecialOffer]), IntValue(cells[Column.BonusCurrency]));
        // The number is the product's place counting from 1, as it joins itemList only afterwards.
        // The bonus cast is unchecked: 0 is Rub, 1 is Gold, and 2 or any undefined number earns no
        // bonus.
        var product = new OrderDescription(id)
        {
            num = itemList.Count + 1,
            playerLvl = level,
            tileTxtLbl = nameKey,
            descriptionLbl = nameKey,
            expUp = experience,
            profitRUB = silver,
            profitGold_Orig = gold,
            productionTime = seconds,
            priceAg = unlockSilver,
            priceAu = unlockGold,
            isSpecOffer = isOffer,
            currencyType = (OrderDescription.CurrencyType)bonus,
            IconSprite = UIIconRepository.GetProductIcon(id),
        };
        // Comes after the initializer because the label keys must be set first.
        product.Translate();
        return product;
    }

    void ReadDetail(string[] cells)
    {
        var id = Id2OrderId(StrValue(cells[Column.Product]));
        // The lookup stays quiet because the exception already reports the missing product.
        var product = FindOrder(id, showError: false) ?? throw new FormatException($"Item {id} was not found");
        switch (StrValue(cells[Column.Kind]))
        {
            case "Machine":
                var model = Singleton.Instance.machineItemRepository.FindMachine(StrValue(cells[Column.What]), showError: true);
                // Once false, visible can't be restored by a later good row, yet that row's need
                // is still added. Special offers are shown regardless of this flag.
                product.visible &= AddNeed(product.machineList, model, IntValue(cells[Column.Count]));
                break;

            case ("Worker" or "Engineer") and var kind:
                var man = ManDescription.Find(kind + Singleton.Int2Str(IntValue(cells[Column.What]), false), true);
                product.visible &= AddNeed(product.manList, man, IntValue(cells[Column.Count]));
                break;

            case "QualityPrice":
                // A level outside 1 to 5 is logged by SetQuality without throwing, so it doesn't
                // make Read fail. A repeated level replaces the earlier value.
                product.SetQualityPrice(IntValue(cells[Column.What]), IntValue(cells[Column.QualitySilver]), IntValue(cells[Column.QualityGold]));
                break;

            case "QualityProfit":
                product.SetQualityProfit(IntValue(cells[Column.What]), IntValue(cells[Column.QualitySilver]), IntValue(cells[Column.QualityGold]));
                break;

            case var other:
                throw new FormatException($"Unknown orderLineType OrderItemRepository {other}");
        }
    }
}
