/*
 * Lays out a table row and fills it from the entry that is its source. The factory puts the
 * widgets into cells keyed by column, and Init writes the entry's values into them. Entry is
 * looked up on each use, so Remove hides what the row stands for at the click.
 */
namespace Kerf.Testing.Samples;

/// <summary>How a row of a table is made: free children stand at the left, and each cell goes under its column's header.</summary>
public sealed class SampleRow : WindowTileIniter
{
    public static readonly Template Template = new("SampleRow", () =>
    {
        var row = new SampleRow();
        return Kit.TableRow(
                row.picture,
                Kit.Cell(TableColumns.StaffName, Kit.Column(row.name, row.progress).Spaced(4).Flexible()),
                Kit.Cell(TableColumns.StaffHall, row.number),
                Kit.Cell(TableColumns.StaffStatus, Kit.Chip("tab.premium", Palette.Green, Glyphs.Check)),
                Kit.Cell(TableColumns.StaffSalary, row.price),
                Kit.Cell(
                    TableColumns.StaffActions,
                    Kit.PrimaryButton("pay", "bulk.pay").Small(),
                    Kit.IconButton("remove", Glyphs.Trash, row.Remove, ButtonStyle.Danger, Kit.SmallButtonHeight)))
            .With(row);
    });

    readonly Image picture = Kit.Icon(size: 72);
    readonly Text name = Kit.Strong();
    readonly ProgressBar progress = Kit.Bar(Palette.Blue, 12);
    readonly Text number = Kit.Body().Named("number");
    readonly IconText price = Kit.Amount(Singleton.Currency.RUB);

    /// <summary>
    /// The cast holds for the rows of SampleLists, which lists SampleEntry objects; a source of
    /// another type throws.
    /// </summary>
    SampleEntry Entry => (SampleEntry)SourceObject!;

    /// <summary>
    /// The bar's remainder is taken before the division: entry 9 gives 2 / 6f, about 0.33, entry 13
    /// gives 1, and entry 14 is back at 0.
    /// </summary>
    public override void Init()
    {
        base.Init();
        (picture.Sprite, name.Value, progress.Value) = (Entry.Model.iconSprite, Entry.Model.Name(), Entry.Number % 7 / 6f);
        number.Value = Singleton.Int2Str(Entry.Number, false);
        price.Text.Value = Singleton.Float2StrInt(Entry.Model.priceRUB, true);
    }

    void Remove() => WindowContentScrollController!.HideTile(Entry);
}
