namespace Kerf.Game.Production.Products;

// The table has two kinds of row. A product's lines come after its header.
//   Header;;;;id;level;name key;experience;silver;gold;seconds;unlock silver;unlock gold;special offer;bonus currency
//   Line;Machine;model;count;id
//   Line;Worker or Engineer;level;count;id
//   Line;QualityPrice or QualityProfit;quality;;id;silver;gold
public sealed partial class OrderItemRepository
{
    public const int FILE_COL_NUM_ORDER_ID = 4;

    bool hasBadLine;

    /// <summary>A line that can't be read is logged and passed over.</summary>
    public override void CreateItemFromFileLine(string[] values)
    {
        var failure = $"OrderItemRepository can't read the line \"{string.Join(CSV_DELIMITER, values)}\" | {{0}}";
        hasBadLine |= !Guard.Try(failure, values, ReadLine);
    }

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
        foreach (var product in Products)
            product.InitQualityValues();

        return !hasBadLine && itemList.Count > 0;
    }

    void ReadLine(string[] cells)
    {
        switch (StrValue(cells[0]))
        {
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
        var (id, level, nameKey) = (StrValue(cells[FILE_COL_NUM_ORDER_ID]), IntValue(cells[5]), StrValue(cells[6]));
        var (experience, silver, gold, seconds) = (IntValue(cells[7]), FloatValue(cells[8]), FloatValue(cells[9]), IntValue(cells[10]));
        var (unlockSilver, unlockGold, isOffer, bonus) = (IntValue(cells[11]), IntValue(cells[12]), BoolValue(cells[13]), IntValue(cells[14]));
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
        product.Translate();
        return product;
    }

    void ReadDetail(string[] cells)
    {
        var id = Id2OrderId(StrValue(cells[FILE_COL_NUM_ORDER_ID]));
        var product = FindOrder(id, showError: false) ?? throw new FormatException($"Item {id} was not found");
        switch (StrValue(cells[1]))
        {
            case "Machine":
                var model = Singleton.Instance.machineItemRepository.FindMachine(StrValue(cells[2]), showError: true);
                product.visible &= AddNeed(product.machineList, model, IntValue(cells[3]));
                break;

            case ("Worker" or "Engineer") and var kind:
                var man = ManDescription.Find(kind + Singleton.Int2Str(IntValue(cells[2]), false), true);
                product.visible &= AddNeed(product.manList, man, IntValue(cells[3]));
                break;

            case "QualityPrice":
                product.SetQualityPrice(IntValue(cells[2]), IntValue(cells[5]), IntValue(cells[6]));
                break;

            case "QualityProfit":
                product.SetQualityProfit(IntValue(cells[2]), IntValue(cells[5]), IntValue(cells[6]));
                break;

            case var other:
                throw new FormatException($"Unknown orderLineType OrderItemRepository {other}");
        }
    }
}
