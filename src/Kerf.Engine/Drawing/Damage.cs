namespace Kerf.Engine.Drawing;

/// <summary>
/// What has changed on the screen since the kept picture of it was last brought up to date: the regions that must be drawn
/// again, found by comparing each graphic's place and look with what they were then. Behind a veil the hall stands still, but the
/// interface there (the HUD's figures, a window under a dialog) is compared as well, for the picture kept of it to be mended.
/// </summary>
sealed class Damage
{
    /// <summary>More regions than this are joined, the two that waste least first.</summary>
    const int MostRegions = 16;

    /// <summary>Pixels: smoothed edges reach a little past a graphic's extent.</summary>
    const float Bleed = 2;

    readonly List<Rect> regions = [], behindRegions = [];
    Dictionary<Graphic, Record> last = [], next = [];
    Vector2 size;
    Color background;
    float worldScale, drawnScale;

    /// <summary>The veil and its canvas's order: a window over a window lifts the same veil over the first.</summary>
    (Graphic? Graphic, int Order) veil;

    /// <summary>Something other than what lies behind the veil has changed since the kept picture was last brought up to date.</summary>
    bool hasFrontChanged = true;

    /// <summary>Everything must be drawn again.</summary>
    public bool IsWhole { get; private set; } = true;

    public bool IsEmpty => !IsWhole && regions.Count == 0;

    /// <summary>
    /// A veil is up and all that it has in front of it is as it was drawn: what changes, if anything, lies behind it, dimmed.
    /// </summary>
    public bool IsStillInFront => veil.Graphic is not null && !IsWhole && !hasFrontChanged;

    /// <summary>Each on whole pixels and within the screen. They may overlap.</summary>
    public IReadOnlyList<Rect> Regions => regions;

    /// <summary>Each on whole pixels and within the screen: where what lies behind the veil has changed since it was drawn.</summary>
    public IReadOnlyList<Rect> BehindRegions => behindRegions;

    /// <summary>How many of the draw list's items lie behind the veil, and are kept as a picture; 0 without one.</summary>
    public int Behind { get; private set; }

    /// <summary>
    /// The veil has come in this frame where there was none, and nothing in front of it was on the screen before: the screen as
    /// it was is what lies behind it.
    /// </summary>
    public bool VeilHasCome { get; private set; }

    /// <summary>The world's scale once it has stopped zooming, and 0 while it zooms.</summary>
    public float RestingScale { get; private set; }

    /// <summary>Compares what a frame has collected with what was last compared, and adds what differs.</summary>
    public void Update(ReadOnlySpan<DrawList.Item> items)
    {
        var scale = (Camera.Main?.PixelsPerUnit ?? 0) / Sprite.UnitsPerWorldUnit;
        // A world that has just come is not zooming, and its first pictures are baked at their exact size.
        RestingScale = scale == worldScale || worldScale == 0 ? scale : 0;
        worldScale = scale;
        if (Screen.Size != size || (Camera.Main?.Background ?? Color.Black) != background || RestingScale != 0 && RestingScale != drawnScale)
            All();

        var veilAt = FrontVeil(items);
        var newVeil = veilAt < 0 ? default : (items[veilAt].Graphic, items[veilAt].Rank.GroupOrder);
        VeilHasCome = veil.Graphic is null && newVeil.Graphic is not null && !WasShown(items[(veilAt + 1)..]);
        if (newVeil != veil)
            All();

        (veil, Behind) = (newVeil, Math.Max(0, veilAt));
        next.Clear();
        Compare(items[FirstInterface(items[..Behind])..Behind], isBehind: true);
        Compare(items[Behind..], isBehind: false);

        // What is left was shown before and is gone now.
        foreach (var gone in last.Values)
            Add(gone);

        last.Clear();
        (last, next) = (next, last);
    }

    public void All()
    {
        IsWhole = hasFrontChanged = true;
        regions.Clear();
    }

    /// <summary>
    /// On whole pixels and within the screen. Overlapping regions are joined only when that wastes nothing, so that the moving
    /// things scattered over a hall don't grow into one box around all of them.
    /// </summary>
    public void Add(Rect rect)
    {
        hasFrontChanged = true;
        AddRegion(rect);
    }

    /// <summary>The kept picture now shows what was last compared.</summary>
    public void Drawn()
    {
        (size, background, drawnScale) = (Screen.Size, Camera.Main?.Background ?? Color.Black, RestingScale);
        IsWhole = hasFrontChanged = false;
        regions.Clear();
        behindRegions.Clear();
    }

    /// <summary>Adds a place to a list of regions, joined as the damage's own are.</summary>
    public static void Add(List<Rect> regions, Rect rect)
    {
        var shown = rect.Intersect(new Rect(Vector2.Zero, Screen.Size));
        if (shown.IsEmpty)
            return;

        var joined = Rect.Between(new(MathF.Floor(shown.Min.X), MathF.Floor(shown.Min.Y)), new(MathF.Ceiling(shown.Max.X), MathF.Ceiling(shown.Max.Y)));
        for (var i = regions.Count - 1; i >= 0; i--)
        {
            var union = Union(joined, regions[i]);
            if (!regions[i].Overlaps(joined) || Area(union) > Area(joined) + Area(regions[i]))
                continue;

            joined = union;
            regions.RemoveAt(i);
            i = regions.Count;
        }

        regions.Add(joined);
        if (regions.Count > MostRegions)
            JoinLeastWasteful(regions);
    }

    /// <summary>The hall comes first in the draw list, and the interface after it.</summary>
    static int FirstInterface(ReadOnlySpan<DrawList.Item> items)
    {
        var first = items.Length;
        while (first > 0 && items[first - 1].Context.IsInterface)
            first--;

        return first;
    }

    static int FrontVeil(ReadOnlySpan<DrawList.Item> items)
    {
        for (var i = items.Length - 1; i >= 0; i--)
        {
            if (items[i].Graphic.Veils && Shows(items[i]))
                return i;
        }

        return -1;
    }

    bool WasShown(ReadOnlySpan<DrawList.Item> items)
    {
        foreach (ref readonly var item in items)
        {
            if (last.ContainsKey(item.Graphic))
                return true;
        }

        return false;
    }

    static bool Shows(in DrawList.Item item) => item.Context.Opacity > 0 && (item.Graphic.Color.A > 0 || item.Graphic is Image);

    static Rect Union(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>What changes behind the veil is mended in the picture kept of it, and shows through the veil.</summary>
    void Add(in Record record)
    {
        if (record.IsBehind)
            Add(behindRegions, record.Shown);
        else
            hasFrontChanged = true;

        AddRegion(record.Shown);
    }

    void AddRegion(Rect rect)
    {
        if (!IsWhole)
            Add(regions, rect);
    }

    void Compare(ReadOnlySpan<DrawList.Item> items, bool isBehind)
    {
        Graphic? before = null;
        foreach (ref readonly var item in items)
        {
            if (!Shows(item))
                continue;

            var (graphic, context) = (item.Graphic, item.Context);
            var shown = graphic.Extent(context.Area).Transform(context.ToScreen).Intersect(context.Clip).Inflate(Bleed);
            var record = new Record(context, graphic.Look, before, shown, isBehind);
            next[graphic] = record;
            before = graphic;
            if (!last.Remove(graphic, out var old))
                Add(record);
            else if (old != record)
            {
                Add(old);
                Add(record);
            }
        }
    }

    static void JoinLeastWasteful(List<Rect> regions)
    {
        var (best, waste) = ((0, 1), float.MaxValue);
        for (var i = 0; i < regions.Count; i++)
        {
            for (var j = i + 1; j < regions.Count; j++)
            {
                var added = Area(Union(regions[i], regions[j])) - Area(regions[i]) - Area(regions[j]);
                if (added < waste)
                    (best, waste) = ((i, j), added);
            }
        }

        var union = Union(regions[best.Item1], regions[best.Item2]);
        regions.RemoveAt(best.Item2);
        regions.RemoveAt(best.Item1);
        Add(regions, union);
    }

    /// <summary>A graphic as it was compared: its place, its look, what was drawn just before it, and whether the veil hid it.</summary>
    readonly record struct Record(DrawList.Context Context, int Look, Graphic? Before, Rect Shown, bool IsBehind);
}
