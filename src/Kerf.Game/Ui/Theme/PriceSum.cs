namespace Kerf.Game.Ui.Theme;

/// <summary>
/// A price of several parts in one row, each figure after its currency's icon: joined by a plus when all are due, or by a
/// stroke when either pays.
/// </summary>
public sealed class PriceSum : Component
{
    readonly IconText[] parts;
    readonly Text[] joints;

    PriceSum(IconText[] parts, Text[] joints) => (this.parts, this.joints) = (parts, joints);

    /// <summary>A row with room for this many parts, its figures and joints in this size of text.</summary>
    public static PriceSum Build(string name, int most, float size = Kit.BodySize)
    {
        IconText[] parts = [.. Enumerable.Range(0, most).Select(_ => Kit.Amount(Currency.RUB, size))];
        Text[] joints = [.. Enumerable.Range(0, most - 1).Select(_ => Kit.Label("", size, Palette.Muted, bold: true))];
        var row = Kit.Row().Named(name).Spaced(Kit.SmallGap);
        row.Holding(parts[0].Owner);
        for (var i = 1; i < most; i++)
            row.Holding(joints[i - 1].Owner, parts[i].Owner);

        var sum = new PriceSum(parts, joints);
        row.With(sum);
        return sum;
    }

    /// <summary>For a row that stands on a coloured button.</summary>
    public PriceSum Tinted(Color color)
    {
        foreach (var part in parts)
            part.Text.Color = color;
        foreach (var joint in joints)
            joint.Color = color;
        return this;
    }

    /// <summary>Shows the first parts, as many as are given, and hides the rest.</summary>
    public void Show(IReadOnlyList<(Currency Currency, string Amount)> shown, bool areAlternatives)
    {
        for (var i = 0; i < parts.Length; i++)
        {
            var isShown = i < shown.Count;
            parts[i].Owner.SetActive(isShown);
            if (i > 0)
                joints[i - 1].Owner.SetActive(isShown);

            if (!isShown)
                continue;

            (parts[i].Icon.Sprite, parts[i].Text.Value) = (Kit.IconOf(shown[i].Currency), shown[i].Amount);
            if (i > 0)
                joints[i - 1].Value = areAlternatives ? "/" : "+";
        }
    }
}
