using Kerf.Art;
using Kerf.Engine.Drawing;
using SkiaSharp;

namespace Kerf.Dev.Shots;

/// <summary>Contact sheets of every picture in the game.</summary>
sealed class ArtGallery : IGallery
{
    static readonly Color Floor = Color.Hex(0xD8D5CC);

    public IEnumerable<Shot> Shots(ShotOptions options) =>
    [
        .. MachineArt.All.Chunk(6).Select((machines, page) =>
            ArtSheet.Of($"art-machines-{page + 1}", 3, Floor, machines.Select(art => OnFootprint(art, art.Working.Frames[2])), 1.15f)),
        .. MachineArt.All.Chunk(5).Select((machines, page) =>
            ArtSheet.Of($"art-states-{page + 1}", 4, Floor, machines.SelectMany(States), 1.3f)),
        .. MachineArt.All.Chunk(10).Select((machines, page) =>
            ArtSheet.Of($"art-motion-{page + 1}", 8, Floor, machines.SelectMany(art => art.Working.Frames.Where((_, i) => i % 3 == 0)))),
        ArtSheet.Of("art-machine-icons", 8, Palette.Backdrop, MachineArt.All.Select(art => art.Icon)),
        .. Enum.GetValues<HallColor>().Select(color => ArtHall.Furnished($"art-hall-{color.ToString().ToLowerInvariant()}", color, 4)),
        ArtHall.Furnished("art-hall-close", HallColor.Blue, 2.4f),
        ArtHall.Furnished("art-yard", HallColor.Blue, 7.5f, grid: true),
        ArtSheet.Of("art-staff", 12, Floor, Figures(), 0.62f),
        ArtSheet.Of("art-staff-frames", 16, Floor, Enum.GetValues<StaffTrade>().SelectMany(Frames), 0.62f),
        ArtSheet.Of("art-portraits", 8, Palette.Backdrop, People()),
        .. Enumerable.Range(1, 60).Chunk(20).Select((ids, page) =>
            ArtSheet.Of($"art-products-{page + 1}", 7, Palette.Backdrop, ids.Select(id => Products.Icon($"{id}")!))),
        ArtSheet.Of("art-icons", 10, Palette.Backdrop, Named(typeof(Icons))),
        ArtSheet.Of("art-ranks-and-packs", 8, Palette.Backdrop, RanksAndPacks()),
        ArtSheet.Of("art-glyphs", 18, Palette.Ink, Named(typeof(Glyphs))),
        ArtSheet.Of("art-flags", 14, Palette.Paper, Flags.Countries.Select(country => Flags.Of(country)!), 1.5f),
    ];

    static IEnumerable<ArtSheet.Cell> States(MachineArt art) =>
        new[] { art.Idle, art.Working.Frames[6], art.Broken.Frames[1], art.Worn }.Select(state => OnFootprint(art, state));

    static ArtSheet.Cell OnFootprint(MachineArt art, Sprite state) =>
        ArtSheet.Fitted(state.Name, SKRect.Union(state.Bounds, art.FloorPad.Bounds), canvas =>
            ShowHall.PaintMachine(canvas, default, art, state));

    static IEnumerable<StaffArt> Staff() =>
        Enum.GetValues<StaffTrade>().SelectMany(trade => Enumerable.Range(0, StaffArt.Levels).Select(level => StaffArt.Of(trade, level)));

    static IEnumerable<Sprite> Figures() => new[] { StaffPose.Stand, StaffPose.DownRight, StaffPose.UpRight, StaffPose.Work }
        .SelectMany(pose => Staff().Select(art => art[pose].At(0.2)));

    static IEnumerable<Sprite> Frames(StaffTrade trade) =>
        new[] { StaffPose.DownLeft, StaffPose.UpLeft, StaffPose.Work }.SelectMany(pose => StaffArt.Of(trade, 1)[pose].Frames);

    static IEnumerable<Sprite> People() =>
    [
        Portraits.MainEngineer,
        .. Enum.GetValues<HeadRole>().Select(Portraits.Of),
        .. Enum.GetValues<HeadRole>().Select(Portraits.Grey),
        .. Staff().Select(art => art.Icon),
    ];

    static IEnumerable<Sprite> RanksAndPacks() =>
    [
        .. Enumerable.Range(0, Icons.Ranks).Select(Icons.Rank),
        .. Enum.GetValues<HallColor>().Select(HallArt.Icon),
        .. new[] { Icons.SilverPack, Icons.GoldPack, Icons.RubyPack }.SelectMany(pack => Enumerable.Range(0, Icons.PackSizes).Select(pack)),
    ];

    static IEnumerable<Sprite> Named(Type catalogue) =>
        catalogue.GetProperties().Select(property => property.GetValue(null)).OfType<Sprite>();
}
