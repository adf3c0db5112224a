namespace Kerf.Art;

/// <summary>Coloured icons. Unless it says otherwise, each is square and centred on its origin.</summary>
public static class Icons
{
    public const int Ranks = 10, PackSizes = 6;

    public static Sprite Silver { get; } = Coin("silver", Palette.Silver);
    public static Sprite Gold { get; } = Coin("gold", Palette.Gold);
    public static Sprite Ruby { get; } = Pen.Picture("ruby", new(-64, -64, 64, 64), pen => pen.Fill("M-32-44h64l26 34L0 52l-58-62z", Palette.Ruby));
    public static Sprite Experience { get; } = Pen.Picture("experience", new(-64, -64, 64, 64), pen => pen.Star(0, 4, 60, Blue, waist: 0.5f));

    // Machine improvements
    public static Sprite Durability { get; } = Pending.Picture("Durability");
    public static Sprite Performance { get; } = Pending.Picture("Performance");
    public static Sprite Reliability { get; } = Pending.Picture("Reliability");

    // Services
    public static Sprite BuyAll { get; } = Pending.Picture("BuyAll");
    public static Sprite SpeedUpConstruction { get; } = Pending.Picture("SpeedUpConstruction");
    public static Sprite PayAllSalaries { get; } = Pending.Picture("PayAllSalaries");
    public static Sprite RepairAll { get; } = Pending.Picture("RepairAll");
    public static Sprite FastRepair { get; } = Pending.Picture("FastRepair");
    public static Sprite FastOverhaul { get; } = Pending.Picture("FastOverhaul");
    public static Sprite Overhaul { get; } = Pending.Picture("Overhaul");
    public static Sprite OverhaulAll { get; } = Pending.Picture("OverhaulAll");
    public static Sprite CollectAll { get; } = Pending.Picture("CollectAll");
    public static Sprite HeadPremium { get; } = Pending.Picture("HeadPremium");
    public static Sprite SpeedUp { get; } = Pending.Picture("SpeedUp");

    // Ratings
    public static Sprite RatingSilver { get; } = Pending.Picture("RatingSilver");
    public static Sprite RatingGold { get; } = Pending.Picture("RatingGold");
    public static Sprite RatingStats { get; } = Pending.Picture("RatingStats");
    public static Sprite RatingTechnology { get; } = Pending.Picture("RatingTechnology");
    public static Sprite RatingOverall { get; } = Pending.Picture("RatingOverall");

    // Task periods
    public static Sprite TaskDay { get; } = Pending.Picture("TaskDay");
    public static Sprite TaskWeek { get; } = Pending.Picture("TaskWeek");
    public static Sprite TaskMonth { get; } = Pending.Picture("TaskMonth");
    public static Sprite TaskGameTime { get; } = Pending.Picture("TaskGameTime");

    // Window tabs
    public static Sprite TabProducts { get; } = Pending.Picture("TabProducts");
    public static Sprite TabPremiumProducts { get; } = Pending.Picture("TabPremiumProducts");
    public static Sprite TabMachines { get; } = Pending.Picture("TabMachines");

    // Pictures for cards and messages
    public static Sprite Gift { get; } = Pending.Picture("Gift");
    public static Sprite Trophy { get; } = Pending.Picture("Trophy");
    public static Sprite Research { get; } = Pending.Picture("Research");
    public static Sprite Warehouse { get; } = Pending.Picture("Warehouse");
    public static Sprite Advert { get; } = Pending.Picture("Advert");
    public static Sprite Sale { get; } = Pending.Picture("Sale");
    public static Sprite Cloud { get; } = Pending.Picture("Cloud");
    public static Sprite Mail { get; } = Pending.Picture("Mail");
    public static Sprite Warning { get; } = Pending.Picture("Warning");
    public static Sprite Done { get; } = Pending.Picture("Done");
    public static Sprite Lock { get; } = Pending.Picture("Lock");
    public static Sprite Rocket { get; } = Pending.Picture("Rocket");
    public static Sprite Quality { get; } = Pending.Picture("Quality");
    public static Sprite Construction { get; } = Pending.Picture("Construction");

    /// <summary>The game's emblem, for the window and the first screen.</summary>
    public static Sprite App { get; } = Pending.Picture("app");

    /// <summary>The tutorial's arrow for the interface, pointing down.</summary>
    public static Sprite TutorialArrow { get; } = Pending.Picture("arrow");

    /// <summary>The tutorial's pointing hand, with the finger up.</summary>
    public static Sprite TutorialHand { get; } = Pending.Picture("hand");

    // These hang over a machine: they are sized for the world, and their origin is their lower tip.
    public static Sprite SceneArrow { get; } = Pending.Picture("arrow", 40);
    public static Sprite SilverBubble { get; } = Pending.Picture("bubble", 40);
    public static Sprite GoldBubble { get; } = Pending.Picture("bubble", 40);
    public static Sprite DurabilityBubble { get; } = Pending.Picture("bubble", 40);
    public static Sprite PerformanceBubble { get; } = Pending.Picture("bubble", 40);
    public static Sprite ReliabilityBubble { get; } = Pending.Picture("bubble", 40);

    /// <param name="rank">From 0, a back-yard shed, to 9, a world corporation.</param>
    public static Sprite Rank(int rank) => App;

    /// <param name="size">From 0, a few coins, to 5, a hoard. Larger sizes give the largest.</param>
    public static Sprite SilverPack(int size) => Silver;

    /// <inheritdoc cref="SilverPack"/>
    public static Sprite GoldPack(int size) => Gold;

    /// <inheritdoc cref="SilverPack"/>
    public static Sprite RubyPack(int size) => Ruby;

    static Sprite Coin(string name, Color metal) =>
        Pen.Picture(name, new(-64, -64, 64, 64), pen => pen.Dot(0, 0, 58, metal).Ring(0, 0, 38, metal.Lighter(0.6f), 8));
}
