/*
 * Builds the interface's sprites in static initialisers, so a property hands back the same object
 * on each read. Flat drawings go through Make, which gives Pen.Picture a name, the shared Square
 * bounds and a drawing action; Badged wraps an emblem and then calls Make, while Bubble uses
 * bounds of its own and modelled icons go through Model.Icon. Initialisers run from top to bottom,
 * so a value that one needs at once must be declared above it, whereas a value read inside a
 * drawing action is looked up only when that action runs.
 */
using System.Runtime.CompilerServices;
using Kerf.Art.Site;

namespace Kerf.Art;

/// <summary>Coloured icons. Unless it says otherwise, each is square and centred on its origin.</summary>
public static class Icons
{
    /// <summary>
    /// PackSizes fixes the length of the three pack arrays, while RankIcons takes its length from
    /// Factories.Ranks, so the two limits are changed in different places.
    /// </summary>
    public const int Ranks = 10, PackSizes = 6;

    /// <summary>
    /// This must stay above the sprites. Their initialisers pass it by value through Make, and one
    /// that ran earlier would get an empty rectangle.
    /// </summary>
    static readonly SKRect Square = new(-64, -64, 64, 64);

    /// <summary>
    /// The position of a builder in Factories.Ranks is its rank, so reordering that list changes
    /// which picture Rank returns.
    /// </summary>
    static readonly Sprite[] RankIcons = [.. Factories.Ranks.Select((build, rank) => Model.Icon($"rank {rank}", build))];
    static readonly Sprite[] SilverPacks = Packs("silver", SilverCoin, Hex(0x6F8FB0));
    static readonly Sprite[] GoldPacks = Packs("gold", GoldCoin, Cherry);
    static readonly Sprite[] RubyPacks = Packs("ruby", Emblems.Gem, Hex(0x57428F));

    public static Sprite Silver { get; } = Make(SilverCoin);
    public static Sprite Gold { get; } = Make(GoldCoin);
    public static Sprite Ruby { get; } = Make(Emblems.Gem);
    public static Sprite Experience { get; } = Make(pen => Emblems.Star(pen, Blue));

    // Machine improvements, in the colours of their lamps
    public static Sprite Durability { get; } = Make(Emblems.Shield);
    public static Sprite Performance { get; } = Make(Emblems.Bolt);
    public static Sprite Reliability { get; } = Make(pen => Emblems.Gear(pen, Blue));

    // Services
    public static Sprite BuyAll { get; } = Badged(Emblems.Cart, Glyphs.Check, Green);
    /// <summary>
    /// Construction is initialised further down and is still null here. Reading it inside the
    /// lambda delays the lookup until the drawing runs; passing its value directly would capture
    /// the null.
    /// </summary>
    public static Sprite SpeedUpConstruction { get; } = Badged(pen => pen.Stamp(Construction!, 0, 0, 140), Glyphs.FastForward, Orange);
    /// <summary>
    /// The coins are drawn before the envelope, so it covers their lower parts and they seem to
    /// stick out of it.
    /// </summary>
    public static Sprite PayAllSalaries { get; } = Badged(pen => pen.At(-20, -28, 0.5f, SilverCoin).At(18, -30, 0.5f, GoldCoin)
        .At(0, 16, 0.95f, Emblems.Envelope), Glyphs.People, Blue);
    public static Sprite RepairAll { get; } = Badged(Emblems.Spanner, Glyphs.Hall, Blue);
    public static Sprite FastRepair { get; } = Badged(Emblems.Spanner, Glyphs.Bolt, Orange);
    public static Sprite FastOverhaul { get; } = Badged(RenewedGear, Glyphs.Bolt, Orange);
    public static Sprite Overhaul { get; } = Make(RenewedGear);
    public static Sprite OverhaulAll { get; } = Badged(RenewedGear, Glyphs.Hall, Blue);
    /// <summary>
    /// Paints the same hoard as SilverPack(2), but on an Oak cloth.
    /// </summary>
    public static Sprite CollectAll { get; } = Badged(pen => Hoards.Paint(pen, 2, SilverCoin, Oak), Glyphs.ArrowDown, Green);
    public static Sprite HeadPremium { get; } = Make(pen => pen.Dot(0, 10, 46, Yellow).Mirrored(_ => pen.Oval(16, 4, 5, 7, Ink))
        .Soft("M-22 22H22Q18 42 0 42T-22 22z", Ink, 2).At(0, -36, 0.52f, Emblems.Crown));
    public static Sprite SpeedUp { get; } = Badged(pen => Emblems.Stopwatch(pen, Orange), Glyphs.FastForward, Green);

    // Ratings
    public static Sprite RatingSilver { get; } = Make(pen => Emblems.Rosette(pen, Blue, SilverCoin));
    public static Sprite RatingGold { get; } = Make(pen => Emblems.Rosette(pen, Red, GoldCoin));
    /// <summary>
    /// The three bars share a foot at y 50: 6 + 44, -20 + 70 and -50 + 100. The line comes last, so
    /// that it covers their rounded lower corners.
    /// </summary>
    public static Sprite RatingStats { get; } = Make(pen =>
        pen.Rect(-50, 6, 28, 44, Blue, 6).Rect(-14, -20, 28, 70, Green, 6).Rect(22, -50, 28, 100, Orange, 6)
            .Line(-54, 52, 54, 52, Iron, 7));
    public static Sprite RatingTechnology { get; } = Make(pen => Emblems.Rosette(pen, Green, _ => Emblems.Gear(pen, Muted)));
    /// <summary>
    /// The podium blocks all end at y 54. The middle one is drawn after its neighbours because it
    /// overlaps each by 4 units, and the trophy comes first so that the block can cover its foot.
    /// </summary>
    public static Sprite RatingOverall { get; } = Make(pen => pen.At(0, -28, 0.56f, Emblems.Trophy)
        .Rect(-56, 18, 40, 36, Palette.Silver, 4).Rect(16, 30, 40, 24, Oak, 4).Rect(-20, 3, 40, 51, Blue, 4)
        .Stroke("M-6 22l7-6V42", White, 6));

    // Task periods
    public static Sprite TaskDay { get; } = Make(pen => Emblems.Calendar(pen, Green, marked: 0b0000_0010_0000));
    /// <summary>
    /// The mask sets bits 4 to 7, a run of four that includes bit 5, the single one set for
    /// TaskDay; TaskMonth sets all twelve.
    /// </summary>
    public static Sprite TaskWeek { get; } = Make(pen => Emblems.Calendar(pen, Blue, marked: 0b0000_1111_0000));
    public static Sprite TaskMonth { get; } = Make(pen => Emblems.Calendar(pen, Orange, marked: 0b1111_1111_1111));
    public static Sprite TaskGameTime { get; } = Make(pen => Emblems.Stopwatch(pen, Hex(0x7A66D2)));

    // Window tabs
    public static Sprite TabProducts { get; } = Model.Icon(nameof(TabProducts), model => model.Crate(0, 0, 0, 1, 1, 0.8f, 3));
    /// <summary>
    /// Stamps the finished TabProducts sprite rather than building the crate again, so a change to
    /// that icon shows here too.
    /// </summary>
    public static Sprite TabPremiumProducts { get; } = Make(pen => pen.Stamp(TabProducts, -4, 2, 120).At(30, 32, 0.5f, Emblems.Gem));
    public static Sprite TabMachines { get; } = Make(Emblems.Sawblade);

    // Pictures for cards and messages
    public static Sprite Gift { get; } = Make(Emblems.Gift);
    public static Sprite Trophy { get; } = Make(Emblems.Trophy);
    public static Sprite Research { get; } = Make(Emblems.Flask);
    public static Sprite Warehouse { get; } = Model.Icon(nameof(Warehouse), Factories.Warehouse);
    public static Sprite Advert { get; } = Make(pen => pen.Stroke("M-18-54L0-36 18-54M-26 52H26", Iron, 6)
        .Rect(-56, -36, 112, 82, Iron, 14).Rect(-48, -28, 96, 66, Blue, 8).Soft("M-10-11L18 5-10 21z", White, 6));
    public static Sprite Sale { get; } = Make(pen => pen.Star(0, 0, 60, Red, 12, 0.82f).Stamp(Glyphs.Percent, 0, 0, 64));
    public static Sprite Cloud { get; } = Make(pen => pen.Fill("M-30 36a27 27 0 0 1-4-53.5a35 35 0 0 1 68 4A25 25 0 0 1 32 36z", Blue)
        .Stroke("M0 22V-10M-14 2L0-12 14 2", White, 8));
    public static Sprite Mail { get; } = Make(Emblems.Envelope);
    public static Sprite Warning { get; } =
        Make(pen => pen.Soft("M0-44L50 44H-50z", Palette.Gold, 18).Line(0, -16, 0, 12, Ink, 11).Dot(0, 32, 7, Ink));
    /// <summary>
    /// The darker disc sits 5 units lower and is 1 larger, so it shows below the green one as an
    /// edge from y 52 to 58.
    /// </summary>
    public static Sprite Done { get; } =
        Make(pen => pen.Dot(0, 3, 55, Green.Darker(0.2f)).Dot(0, -2, 54, Green).Stroke("M-24 0L-7 18 25-19", White, 13));
    /// <summary>
    /// The shackle goes first so that the plate hides its open ends at y -6. The plate is drawn
    /// twice: the darker one reaches y 56 and the lighter one y 50, which leaves a 6-unit lower
    /// edge.
    /// </summary>
    public static Sprite Lock { get; } = Make(pen => pen.Stroke("M-24-6V-26a24 24 0 0 1 48 0V-6", Muted, 12)
        .Rect(-42, -8, 84, 64, Hex(0xCF8712), 12).Rect(-42, -10, 84, 60, Palette.Gold, 12).Dot(0, 14, 9, Ink).Line(0, 16, 0, 32, Ink, 8));
    public static Sprite Rocket { get; } = Make(Emblems.Rocket);
    public static Sprite Quality { get; } = Make(pen => Emblems.Rosette(pen, Hex(0x7A66D2), _ => Emblems.Star(pen, Palette.Gold)));
    public static Sprite Construction { get; } = Model.Icon(nameof(Construction), Factories.BuildingSite);

    /// <summary>The game's emblem, for the window and the first screen: a blade cutting its kerf in a log.</summary>
    public static Sprite App { get; } = Make(pen => pen.Rect(-62, -62, 124, 124, Ink, 28).At(13, -13, 0.74f, Emblems.Sawblade)
        .Dot(-15, 17, 37, Ink).Dot(-15, 17, 34, Bark).At(-15, 17, 33, _ => Timber.EndGrain(pen, 0.86f)).Line(-10, 12, 10, -8, Ink, 4.5f));

    /// <summary>The tutorial's arrow for the interface, pointing down.</summary>
    public static Sprite TutorialArrow { get; } = Make(Emblems.Arrow);

    // These hang over a machine: they are sized for the world, and their origin is their lower tip.
    public static Sprite SceneArrow { get; } =
        Pen.Picture(nameof(SceneArrow), new(-26, -58, 26, 2), pen => pen.At(0, -28, 0.46f, Emblems.Arrow));
    public static Sprite SilverBubble { get; } = Bubble(SilverCoin, White);
    public static Sprite GoldBubble { get; } = Bubble(GoldCoin, White);
    public static Sprite DurabilityBubble { get; } = Bubble(Emblems.Shield, Ink);
    public static Sprite PerformanceBubble { get; } = Bubble(Emblems.Bolt, Ink);
    public static Sprite ReliabilityBubble { get; } = Bubble(pen => Emblems.Gear(pen, Blue), Ink);

    /// <param name="rank">From 0, a back-yard shed, to 9, a world corporation.</param>
    public static Sprite Rank(int rank) => Nearest(RankIcons, rank);

    /// <param name="size">From 0, a few coins, to 5, a hoard. Larger sizes give the largest.</param>
    public static Sprite SilverPack(int size) => Nearest(SilverPacks, size);

    /// <inheritdoc cref="SilverPack"/>
    public static Sprite GoldPack(int size) => Nearest(GoldPacks, size);

    /// <inheritdoc cref="SilverPack"/>
    public static Sprite RubyPack(int size) => Nearest(RubyPacks, size);

    /// <summary>
    /// Clamps instead of throwing: with six packs, size 9 gives index 5 and size -1 gives index 0.
    /// The series must not be empty, or Math.Clamp throws because its maximum would be below its
    /// minimum.
    /// </summary>
    static Sprite Nearest(Sprite[] series, int index) => series[Math.Clamp(index, 0, series.Length - 1)];

    static void SilverCoin(Pen pen) => Emblems.Coin(pen, Palette.Silver);

    static void GoldCoin(Pen pen) => Emblems.Coin(pen, Palette.Gold);

    /// <summary>
    /// The gear is drawn while the argument is evaluated, so it is already on the pen when Renewal
    /// adds its green part.
    /// </summary>
    static void RenewedGear(Pen pen) => Emblems.Renewal(pen.At(0, 0, 0.58f, _ => Emblems.Gear(pen, Steel)), Green);

    /// <summary>
    /// The compiler fills in the name of the property being initialised. A helper that calls this
    /// must pass a name itself, as Badged and Packs do, or its sprites would be named after the
    /// helper.
    /// </summary>
    static Sprite Make(Action<Pen> draw, [CallerMemberName] string name = "") => Pen.Picture(name, Square, draw);

    /// <summary>An emblem with a small round glyph at its lower right.</summary>
    static Sprite Badged(Action<Pen> draw, Sprite glyph, Color color, [CallerMemberName] string name = "") =>
        Make(pen => pen.At(-5, -5, 0.9f, draw).Dot(37, 37, 25, White).Dot(37, 37, 21.5f, color).Stamp(glyph, 37, 37, 29), name);

    static Sprite Bubble(Action<Pen> content, Color color, [CallerMemberName] string name = "")
    {
        // The path starts at the tip, (0, 0). Its arc has radius 20 and a chord 14 wide at y -9.3,
        // so the centre lies about 18.7 higher, near y -28, where the content is placed.
        const string shape = "M0 0L-7-9.3A20 20 0 1 1 7-9.3z";
        // The shadow is painted first and 1.2 lower, so the bubble covers all but its edge. The
        // bounds leave room round the shape, which spans y -48 to 0, for that shift and the blur.
        return Pen.Picture(name, new(-25, -52, 25, 6), pen => pen
            .Blurred(1.3f, _ => pen.At(0, 1.2f, 1, _ => pen.Fill(shape, Ink.WithAlpha(0.4f))))
            .Fill(shape, color)
            .At(0, -28, 0.27f, content));
    }

    /// <summary>
    /// Each lambda captures its own size. The explicit name, such as "gold pack 3", keeps the six
    /// pictures of a currency apart.
    /// </summary>
    static Sprite[] Packs(string currency, Action<Pen> piece, Color cloth) =>
        [.. Enumerable.Range(0, PackSizes).Select(size => Make(pen => Hoards.Paint(pen, size, piece, cloth), $"{currency} pack {size}"))];
}
