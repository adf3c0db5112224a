/*
 * Lays out a titled card with one row per caption and later writes figures into the rows. Values
 * are matched to captions by position, in the order given to Create.
 */
namespace Kerf.Game.Economy.Views;

/// <summary>A small card of captioned figures.</summary>
public sealed class StatTableController(Text[] cellArr) : Component
{
    public static StatTableController Create(string titleLabel, params string[] captionLabels)
    {
        // Made into an array at once, so the rows and the controller share the same Text objects.
        Text[] cells = [.. captionLabels.Select(_ => Kit.Strong())];
        var lines = captionLabels.Zip(cells, (caption, cell) => Kit.Row(Kit.Muted(caption), Kit.Spacer(), cell).Spaced(4).Flexible());
        return Kit.Card([Kit.Strong(titleLabel), Kit.Divider(), .. lines]).Named("table").Padded(20, 20).Spaced(Kit.SmallGap)
            .Add(new StatTableController(cells));
    }

    public void Show(params int[] values) => Show([.. values.Select(value => Singleton.Int2Str(value, true))]);

    public void Show(params string[] values)
    {
        // Zip stops at the shorter side: surplus values are dropped, and cells without a value
        // keep their old text.
        foreach (var (cell, value) in cellArr.Zip(values))
            cell.Value = value;
    }
}
