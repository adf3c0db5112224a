namespace Kerf.Game.Plant.Views;

/// <summary>The hall in its yard, and the camera that looks at it.</summary>
public static class HallTemplates
{
    public const string FloorGridName = "floorGrid";

    const float UsualZoom = 4, ClosestZoom = 1.8f, WidestZoom = 5.9f;

    /// <summary>Half the floor's width in world units, with room for the HUD's columns at its sides.</summary>
    const float HalfFloorWidth = 7;

    /// <summary>Half the height of the floor and its rear walls, with room for the HUD above and the bulk buttons below.</summary>
    const float HalfFloorHeight = 4.5f;

    /// <summary>What the widest zoom shows on any shape of window.</summary>
    static readonly Vector2 HalfFloor = new(HalfFloorWidth, HalfFloorHeight);

    /// <summary>A little above the middle of the floor, to take in the rear walls.</summary>
    static readonly Vector2 HallCentre = new(0.67f, 0.38f);

    public static Template MainCamera { get; } = new("camera", () =>
    {
        var camera = new Camera { Background = Palette.Grass };
        var rig = new CameraRig(camera, CamController.Borders)
        {
            MinSize = ClosestZoom,
            MaxSize = WidestZoom,
            Framed = Rect.Between(HallCentre - HalfFloor, HallCentre + HalfFloor),
            CanPan = static () => Singleton.Instance.camIsMoveble,
        };
        var holder = new SceneObject("").With(camera, rig);
        rig.Place(HallCentre, Math.Max(UsualZoom, HalfFloorWidth * Screen.Height / Screen.Width));
        return holder;
    });

    public static Template Hall { get; } = new("hall", () =>
    {
        var walls = Enumerable.Range(0, BundleAssetManager.WORKSHOP_SPRITE_COUNT).Select(_ => WorldKit.Picture("wall", null)).ToArray();
        var doorway = WorldKit.Picture("doorway", null).OnLayer(WorldKit.DoorwayLayer);
        return new SceneObject("").OnLayer(WorldKit.GroundLayer)
            .Holding([WorldKit.Picture("ground", HallArt.Ground), .. walls, WorldKit.Picture(FloorGridName, HallArt.Grid).Inactive(), doorway])
            .With(new WorkshopAnimator([.. walls.Select(wall => wall.Get<SpriteRenderer>())], doorway.Get<SpriteRenderer>()));
    });
}
