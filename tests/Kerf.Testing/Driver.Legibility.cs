using Kerf.Game.Ui.Theme;

namespace Kerf.Testing;

public abstract partial class Driver<TSelf>
{
    /// <summary>Rounding in the layout, in pixels.</summary>
    const float Slack = 1.5f;

    /// <summary>Fails when <see cref="TextFaults"/> finds anything.</summary>
    public TSelf CheckTexts(string? path = null) => Settle().TextFaults(path) is [_, ..] faults
        ? throw new InvalidOperationException($"Texts are not legible:\n{string.Join('\n', faults)}")
        : Self;

    /// <summary>
    /// Every shown text of the interface, or of what is under a path, that is too small, overflows its rectangle, sticks out of the
    /// box that it is written on or out of the screen, or lies on another text of its window.
    /// </summary>
    public List<string> TextFaults(string? path = null)
    {
        Run.MakeCurrent();
        var texts = (path is null ? Scene.FindAll<Text>() : FindAll(path).SelectMany(found => found.FindAllInChildren<Text>()))
            .Where(text => text is { Enabled: true, Value.Length: > 0, Owner.IsInterface: true } && !ShownPart(text).IsEmpty)
            .ToList();
        return [.. texts.Select(text => FaultOf(text, texts) is { } fault ? $"{text.Owner.Path} \"{text.Visible}\" {fault}" : null).OfType<string>()];
    }

    /// <summary>
    /// The shown texts of an object's window, or of the HUD, other than the object's own, that a band crosses: they lie partly inside its
    /// outer edge and partly outside its inner one.
    /// </summary>
    public List<string> TextsAcross(Rect outer, Rect inner, SceneObject besides)
    {
        Run.MakeCurrent();
        var canvas = besides.FindInParents<Canvas>();
        return [.. Scene.FindAll<Text>()
            .Where(text => text is { Enabled: true, Value.Length: > 0, Owner.IsInterface: true } && !text.Owner.IsOrIsUnder(besides))
            .Where(text => text.Owner.FindInParents<Canvas>() == canvas && ShownPart(text).Inflate(-Slack) is var shown
                && shown.Overlaps(outer) && !(inner.Contains(shown.Min) && inner.Contains(shown.Max)))
            .Select(text => $"{text.Owner.Path} \"{text.Visible}\"")];
    }

    static string? FaultOf(Text text, List<Text> all)
    {
        var lineage = Lineage(text.Owner).ToList();
        var size = text.FittedSize * lineage.SkipLast(1).Aggregate(1f, (scale, node) => scale * Math.Abs(node.Scale.X));
        if (text.Overflows)
            return "overflows its rectangle";

        if (size < Kit.SmallestSize - 0.5f)
            return $"is drawn at size {size:0.#}";

        // What scrolls may lie beyond the boxes around its list.
        var grounds = lineage.TakeWhile(node => node.Find<Mask>() is null).Where(node => node.Find<Box>() is not null || node.Parent is null);
        var inner = InkOf(text).Inflate(-Slack);
        var isBadge = text.Owner.FindInParents<Badge>() is not null;
        if (grounds.Take(isBadge ? 1 : int.MaxValue)
            .FirstOrDefault(node => !node.Bounds.Contains(inner.Min) || !node.Bounds.Contains(inner.Max)) is { } ground)
            return $"sticks out of {ground.Name}";

        var canvas = text.Owner.FindInParents<Canvas>();
        return all.Find(other => other != text && other.Owner.FindInParents<Canvas>() == canvas
            && ShownPart(other).Overlaps(ShownPart(text).Inflate(-2 * Slack)))
            is { } under ? $"lies on \"{under.Visible}\"" : null;
    }

    /// <summary>The part of its rectangle that its letters cover, on the screen.</summary>
    static Rect InkOf(Text text)
    {
        var area = text.Owner.Rect;
        var size = Vector2.Min(area.Size, text.PreferredSize);
        return new Rect(area.Min + (area.Size - size) * text.Alignment, size).Transform(text.Owner.ToRoot);
    }

    /// <summary>Nothing, for a text that is scrolled away or has slid off the screen altogether.</summary>
    static Rect ShownPart(Text text) => Lineage(text.Owner)
        .Where(node => node.Find<Mask>() is not null || node.Parent is null)
        .Aggregate(InkOf(text), (shown, node) => shown.Intersect(node.Bounds));

    static IEnumerable<SceneObject> Lineage(SceneObject start)
    {
        for (var node = start; node is not null; node = node.Parent)
            yield return node;
    }
}
