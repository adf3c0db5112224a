/*
 * Turns a product id into its picture. The position of a builder in the Models array decides its
 * id, so inserting or moving an entry gives other products the wrong picture. The dictionary is
 * filled once from that array, and Icon only looks ids up in it.
 */
using System.Globalization;
using static Kerf.Art.Goods.Furniture;
using static Kerf.Art.Goods.Garden;
using static Kerf.Art.Goods.Homeware;
using static Kerf.Art.Goods.Houses;
using static Kerf.Art.Goods.Lumber;
using static Kerf.Art.Goods.Toys;

namespace Kerf.Art;

/// <summary>The pictures of what the plant makes.</summary>
public static class Products
{
    /// <summary>In the order of their ids, five to a line.</summary>
    static readonly Action<Model>[] Models =
    [
        RoughBoards, SquareBeams, EdgedBoards, PicketFence, Floorboards,
        Pallet, Sleepers, Planter, WallShelf, Birdhouse,
        RollingPin, Balusters, Rake, Ladder, Firewood,
        Shingles, Trellis, Bench, PictureFrame, WindowFrame,
        Stool, CuttingBoard, DiningTable, Bookcase, BedsideCabinet,
        Chair, WineRack, FruitCrate, Beehive, RockingHorse,
        Sledge, Barrel, Bowls, Well, ChessPieces,
        Skittles, CuckooClock, Train, Wardrobe, Desk,
        Parquet, Chessboard, Bed, GearPuzzle, Aeroplane,
        KitchenUnit, Skateboard, ChestOfDrawers, Cot, Veneer,
        Guitar, Canoe, Gazebo, LogCabin, FamilyHouse,
        OakSlabs, RoundedLogs, Staircase, PanelledDoor, GrandPiano,
    ];

    /// <summary>
    /// Has to follow Models, which its initialiser reads. Index counts from 0 and ids from 1, so
    /// Firewood at index 14 gets "15". Keys are matched as exact text, so "015" finds nothing.
    /// </summary>
    static readonly Dictionary<string, Sprite> ById = Models.Index().ToDictionary(
        product => (product.Index + 1).ToString(CultureInfo.InvariantCulture),
        product => Model.Icon($"product {product.Index + 1}", product.Item));

    /// <summary>The picture for an id from "1" to "60", and null for any other.</summary>
    public static Sprite? Icon(string? id) => id is null ? null : ById.GetValueOrDefault(id);
}
