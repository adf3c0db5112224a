/*
 * Paints the game's pictures into small bitmaps and checks their pixels, outlines and lookups. The
 * theory takes a family's name, calls the function kept under it in `Families` and makes a
 * `Raster` of each sprite that comes back, which then answers whether it is blank, paints past its
 * bounds or looks like another. The facts check what pixels of a family can't show: the ground's
 * reach, the machines' corners, and names that have no picture.
 */
using Kerf.Engine.Drawing;
using SkiaSharp;

namespace Kerf.Art.Tests;

public class PictureTests
{
    /// <summary>
    /// Functions rather than sprites, so a family is fetched only when its own case runs. The keys
    /// are also the names of the theory's cases, and "staff" is looked for by name where twins are
    /// sought, so it must be renamed in both places.
    /// </summary>
    static readonly Dictionary<string, Func<IEnumerable<Sprite>>> Families = new()
    {
        ["machines"] = () => MachineArt.All.SelectMany(art => (Sprite[])[art.Icon, art.Idle, art.Worn, .. art.Broken.Frames]),
        ["machines at work"] = () => MachineArt.All.SelectMany(art => art.Working.Frames),
        ["floor pads"] = () =>
            MachineArt.All.DistinctBy(art => (art.Width, art.Height)).SelectMany(art => new[] { art.FloorMarking, art.FloorPad }),
        ["lamp block"] = () =>
        [
            LampBlock.Body, LampBlock.WorkingBeacon, .. LampBlock.BrokenBeacon.Frames,
            .. Enumerable.Range(0, LampBlock.Rows).Select(row => LampBlock.Lamp(row, LampBlock.LampsPerRow - 1)),
        ],
        ["hall"] = () =>
            [HallArt.Grid, .. Each<HallColor>(color => [HallArt.Icon(color), HallArt.Doorway(color), .. HallArt.Walls(color)])],
        ["staff"] = () => Each<StaffTrade>(trade => Enumerable.Range(0, StaffArt.Levels).Select(level => StaffArt.Of(trade, level))
            .SelectMany(art => Each<StaffPose>(pose => art[pose].Frames).Append(art.Icon))),
        ["portraits"] = () => [Portraits.MainEngineer, .. Each<HeadRole>(role => [Portraits.Of(role), Portraits.Grey(role)])],
        ["products"] = () => Enumerable.Range(1, 60).Select(id => Products.Icon($"{id}")!),
        ["icons"] = () =>
        [
            .. Named(typeof(Icons)), .. Enumerable.Range(0, Icons.Ranks).Select(Icons.Rank),
            .. Enumerable.Range(0, Icons.PackSizes)
            .SelectMany(size => new[] { Icons.SilverPack(size), Icons.GoldPack(size), Icons.RubyPack(size) }),
        ],
        ["glyphs"] = () => Named(typeof(Glyphs)),
        ["flags"] = () => Flags.Countries.Select(country => Flags.Of(country)!),
    };

    public static TheoryData<string> FamilyNames => [.. Families.Keys];

    [Theory]
    [MemberData(nameof(FamilyNames))]
    public void EveryPictureShowsSomethingOfItsOwnInsideItsBounds(string family)
    {
        // In parallel, as the engine bakes them.
        var painted = Families[family]().AsParallel().Select(sprite => (sprite.Name, Raster: new Raster(sprite))).ToList();

        // A family that yields nothing would pass the checks below, as they look for offenders in
        // an empty list.
        Assert.NotEmpty(painted);
        Assert.Empty(painted.Where(picture => picture.Raster.IsBlank).Select(picture => picture.Name));
        // Only alpha of 12 or more counts in the border, so a faint smoothed edge is let through.
        Assert.Empty(painted.Where(picture => picture.Raster.Overflows).Select(picture => picture.Name));

        // A swing passes through the same pose twice, so frames of one loop may match each other.
        var twins = painted.GroupBy(picture => picture.Raster.Fingerprint, picture => picture.Name)
            .Where(names => names.DistinctBy(name => family == "staff" ? name.Split(' ')[0] : name).Count() > 1);
        // For staff, only the part of the name before the first space counts: "a 1" and "a 2" may
        // look the same, "a 1" and "b 1" may not.
        Assert.Empty(twins.Select(names => string.Join(" = ", names)));
    }

    [Fact]
    public void GroundCoversTheCamerasBox()
    {
        // Left, top, right and bottom, so a box 2200 wide and 1180 high.
        Assert.True(HallArt.Ground.Bounds.Contains(new SKRect(-1000, -580, 1200, 600)));
        Assert.True(new Raster(HallArt.Ground, size: 300).IsOpaque);
    }

    [Fact]
    public void MachinesStayOnTheirFootprints()
    {
        Assert.All(MachineArt.All, art =>
        {
            // Tiles centre on whole numbers, so a machine of 2 by 3 runs from -0.5 to 1.5 and from
            // -0.5 to 2.5; its left corner is (-0.5, 2.5) and its right one (1.5, -0.5).
            var (left, right) = (Projection.WorldOffset(-0.5f, art.Height - 0.5f), Projection.WorldOffset(art.Width - 0.5f, -0.5f));
            Assert.Equal(left.X, art.Outline.Min(point => point.X), tolerance: 0.02f);
            Assert.Equal(right.X, art.Outline.Max(point => point.X), tolerance: 0.02f);
            Assert.Equal(Projection.WorldOffset(-0.5f, -0.5f).Y, art.Outline.Min(point => point.Y), tolerance: 0.02f);
            Assert.InRange(art.Top.Y, art.Centre.Y, art.Outline.Max(point => point.Y));
        });
    }

    [Fact]
    public void NamesWithNoPictureGiveNone()
    {
        // 0 and 61 lie just outside the 60 products painted above, and "07" shows that an id is
        // matched as text, not as a number.
        Assert.All((string?[])[null, "", "0", "61", "07"], id => Assert.Null(Products.Icon(id)));
        Assert.Null(Flags.Of("Unknown"));
        Assert.Equal(159, Flags.Countries.Count());
        Assert.Empty(HallArt.Walls(HallColor.Blue));
        Assert.Equal(4, HallArt.Walls(HallColor.Red).Count);
    }

    static IEnumerable<Sprite> Each<T>(Func<T, IEnumerable<Sprite>> pictures) where T : struct, Enum =>
        Enum.GetValues<T>().SelectMany(pictures);

    /// <summary>
    /// Reads the public properties by reflection, so a picture added to the catalogue is tested
    /// without a change here. They must be static and hold a sprite, or the read or the cast
    /// throws.
    /// </summary>
    static IEnumerable<Sprite> Named(Type catalogue) => catalogue.GetProperties().Select(property => (Sprite)property.GetValue(null)!);
}
