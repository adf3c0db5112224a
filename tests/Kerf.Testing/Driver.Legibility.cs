using Kerf.Game.Economy.Views;
using Kerf.Game.Ui.Theme;

namespace Kerf.Testing;

public abstract partial class Driver<TSelf>
{
    /// <summary>Rounding in the layout, in pixels.</summary>
    const float Slack = 1.5f;

    /// <summary>A picture at most this large, in the units of its canvas, is an icon, which no text should lie on.</summary>
    const float IconSide = 96;

    /// <summary>Fainter than this is not seen.</summary>
    const float Unseen = 0.05f;

    /// <summary>Every control within the pointer's reach that refuses clicks without saying why.</summary>
    public List<string> SilentRefusals()
    {
        Run.MakeCurrent();
        return [.. Scene.FindAll<Button>()
            .Where(button => button is { Interactable: false, IsActiveAndEnabled: true } && Reach(button.Owner) is not null)
            .Where(button => button.Owner.Find<Refusal>()?.Why() is null or "")
            .Select(button => button.Owner.Path)];
    }

    /// <summary>Fails when <see cref="TextFaults"/> finds anything.</summary>
    public TSelf CheckTexts(string? path = null) => Settle().TextFaults(path) is [_, ..] faults
        ? throw new InvalidOperationException($"Texts are not legible:\n{string.Join('\n', faults)}")
        : Self;

    /// <summary>
    /// Every shown text of the interface, or of what is under a path, that is too small, overflows its rectangle, sticks out of the
    /// box that it is written on or out of the screen, or lies on another text or on an icon of its window; and every reward on its
    /// way to a counter that lies on any text or icon at all.
    /// </summary>
    public List<string> TextFaults(string? path = null) => Faults(texts => path is null ? texts
        : [.. FindAll(path).SelectMany(found => found.FindAllInChildren<Text>()).Intersect(texts).Union(texts.Where(IsFlyUp))]);

    /// <summary>
    /// Plays frames for this long, and answers what <see cref="TextFaults"/> finds meanwhile of the rewards on their way, where it
    /// lasts long enough to be read as one: a reward that sweeps across a label is only moving, one that stops on it is a fault.
    /// </summary>
    public List<string> FlyUpFaults(double seconds)
    {
        const double Step = 0.05, Lingering = 0.25;
        Dictionary<string, double> lasting = [];
        HashSet<string> faults = [];
        for (var played = 0.0; played < seconds; played += Step)
        {
            var now = Wait(Step).Faults(texts => [.. texts.Where(IsFlyUp)]);
            foreach (var gone in lasting.Keys.Except(now).ToList())
                lasting.Remove(gone);

            foreach (var fault in now)
            {
                lasting[fault] = lasting.GetValueOrDefault(fault) + Step;
                if (lasting[fault] >= Lingering - Step / 2)
                    faults.Add(fault);
            }
        }

        return [.. faults];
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

    List<string> Faults(Func<List<Text>, List<Text>> choose)
    {
        Run.MakeCurrent();
        var texts = Scene.FindAll<Text>().Where(text => text is { Enabled: true, Value.Length: > 0, Owner.IsInterface: true } && IsSeen(text)).ToList();
        var icons = Scene.FindAll<Image>().Where(image => image is { Enabled: true, Sprite: not null, Owner.IsInterface: true } && IsIcon(image))
            .ToList();
        return [.. choose(texts).Select(text => FaultOf(text, texts, icons) is { } fault ? $"{text.Owner.Path} \"{text.Visible}\" {fault}" : null)
            .OfType<string>()];
    }

    static bool IsFlyUp(Text text) => text.Owner.FindInParents<FlyUp>() is not null;

    static bool IsSeen(Text text) => !ShownPart(text).IsEmpty && text.Color.A * OpacityOf(text.Owner) > Unseen;

    static bool IsIcon(Image image)
    {
        var size = image.Owner.Size * Lineage(image.Owner).TakeWhile(node => node.Find<Canvas>() is null).Aggregate(1f, (scale, node) => scale * node.Scale.X);
        return size is { X: > 0 and <= IconSide, Y: > 0 and <= IconSide } && image.Color.A * OpacityOf(image.Owner) > Unseen
            && !Clipped(image.Owner, image.Owner.Bounds).IsEmpty;
    }

    /// <summary>The place in the order of drawing of the canvas that a node is drawn with: higher is in front.</summary>
    static int OrderOf(SceneObject node) =>
        Lineage(node).Select(each => each.Find<Canvas>()).First(canvas => canvas is not null && (canvas.OverrideSorting || canvas.Owner.Parent is null))!
            .SortingOrder;

    static float OpacityOf(SceneObject node) => Lineage(node).Aggregate(1f, (opacity, each) => opacity * each.Opacity);

    static string? FaultOf(Text text, List<Text> all, List<Image> icons)
    {
        var lineage = Lineage(text.Owner).ToList();
        var size = text.FittedSize * lineage.SkipLast(1).Aggregate(1f, (scale, node) => scale * Math.Abs(node.Scale.X));
        var pixels = size * Math.Abs(lineage[^1].Scale.X);
        if (text.Overflows)
            return "overflows its rectangle";

        if (size < Kit.SmallestSize - 0.5f || pixels < Kit.SmallestPixels - 0.5f)
            return $"is drawn at size {size:0.#}, {pixels:0.#} pixels";

        // What scrolls may lie beyond the boxes around its list.
        var grounds = lineage.TakeWhile(node => node.Find<Mask>() is null).Where(node => node.Find<Box>() is not null || node.Parent is null);
        var inner = InkOf(text).Inflate(-Slack);
        var isBadge = text.Owner.FindInParents<Badge>() is not null;
        if (grounds.Take(isBadge ? 1 : int.MaxValue)
            .FirstOrDefault(node => !node.Bounds.Contains(inner.Min) || !node.Bounds.Contains(inner.Max)) is { } ground)
            return $"sticks out of {ground.Name}";

        // A reward on its way lies over whatever is drawn under it; anything else only over what is in its own window.
        var canvas = text.Owner.FindInParents<Canvas>();
        var flyUp = text.Owner.FindInParents<FlyUp>();
        var order = flyUp is null ? 0 : OrderOf(text.Owner);
        bool Near(SceneObject other) => flyUp is null ? other.FindInParents<Canvas>() == canvas
            : other.FindInParents<FlyUp>() != flyUp && OrderOf(other) <= order;
        var shown = ShownPart(text).Inflate(-2 * Slack);
        if (all.Find(other => other != text && Near(other.Owner) && ShownPart(other).Overlaps(shown)) is { } under)
            return $"lies on \"{under.Visible}\"";

        return isBadge ? null : icons.Find(icon => Near(icon.Owner) && !lineage.Contains(icon.Owner) && icon.Owner.FindInParents<Text>() != text
            && Clipped(icon.Owner, icon.Owner.Bounds).Overlaps(shown)) is { } covered ? $"lies on the icon {covered.Owner.Path}" : null;
    }

    /// <summary>The part of its rectangle that its letters cover, on the screen.</summary>
    static Rect InkOf(Text text)
    {
        var area = text.Owner.Rect;
        var size = Vector2.Min(area.Size, text.PreferredSize);
        return new Rect(area.Min + (area.Size - size) * text.Alignment, size).Transform(text.Owner.ToRoot);
    }

    /// <summary>Nothing, for a text that is scrolled away or has slid off the screen altogether.</summary>
    static Rect ShownPart(Text text) => Clipped(text.Owner, InkOf(text));

    static Rect Clipped(SceneObject start, Rect area) => Lineage(start)
        .Where(node => node.Find<Mask>() is not null || node.Parent is null)
        .Aggregate(area, (shown, node) => shown.Intersect(node.Bounds));

    static IEnumerable<SceneObject> Lineage(SceneObject start)
    {
        for (var node = start; node is not null; node = node.Parent)
            yield return node;
    }
}
