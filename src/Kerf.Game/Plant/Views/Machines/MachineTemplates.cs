/*
 * Builds the scene object of a machine model from its description and its art. Find matches the id
 * against the catalogue and returns a template that looks up the art and calls Machine only when
 * it is built. Machine assembles floor, body and lamp cabinet, then wires them into the
 * MachineController that drives them.
 */
namespace Kerf.Game.Plant.Views.Machines;

/// <summary>The scene objects of the machine models.</summary>
public static class MachineTemplates
{
    /// <summary>The template of an id such as "machine_LP1"; null for any other id.</summary>
    public static Template? Find(string prefabId) =>
        Singleton.Instance.machineItemRepository.itemList.Cast<MachineDescription>().FirstOrDefault(model => model.PrefabId == prefabId) is { } found
            ? new Template(prefabId, () => Machine(found, MachineArt.Of(found.itemId)))
            : null;

    static SceneObject Machine(MachineDescription model, MachineArt art)
    {
        // The object stands where the model's own offset puts it, and the art is shifted back onto its tiles.
        var origin = Projection.GridOrigin - model.zeroTilePos;
        // The two shifts cancel out: with origin (2, 1) and centre (0.5, 1) the body stands at
        // (2.5, 2) and the picture is back at (2, 1). The body thus marks the picture's middle,
        // which the camera focus and rewardOffset are measured from.
        var picture = WorldKit.Picture("picture", art.Idle).Offset(-art.Centre).With(new PolygonCollider(art.Outline));
        var body = new SceneObject("body").Offset(origin + art.Centre).Holding(picture);
        var (blinkPad, placingPad) = (Pad("blinkPad", art), Pad("placingPad", art));
        var floor = WorldKit.Picture("floor", art.FloorMarking).Offset(origin).OnLayer(WorldKit.FloorLayer).Holding(blinkPad, placingPad);
        var lamps = Lamps().Offset(origin + LampBlock.Offset);

        var shown = picture.Get<SpriteRenderer>();
        // The order must follow MachineController.ActionState: Idle, Work, Broken,
        // FullDegradation.
        var animator = WorldKit.ByAction(shown.Showing(art.Idle), shown.Showing(art.Working), shown.Showing(art.Broken), shown.Showing(art.Worn));
        return new SceneObject("").Holding(floor, body, lamps).With(new SortingGroup(), new TouchInput(), new MachineController
        {
            machineDescription = model,
            animator = animator,
            MachineSprite = body,
            FloorTileGO = blinkPad,
            backgroundTile = placingPad.Get<SpriteRenderer>(),
            indicatorBlockController = lamps.Get<MachineIndicatorBlockController>(),
            rewardOffset = art.Top - art.Centre,
        }, animator);
    }

    static SceneObject Pad(string name, MachineArt art) => WorldKit.Picture(name, art.FloorPad).With(new FloorPad());

    static SceneObject Lamps()
    {
        // Lamps run row by row, as UpdateView expects. With five to a row, lamp 7 is the third of
        // row 1 and lights from reliability level 3. All start dark until UpdateView runs.
        var lamps = Enumerable.Range(0, LampBlock.Rows * LampBlock.LampsPerRow)
            .Select(i => WorldKit.Picture($"lamp{i}", LampBlock.Lamp(i / LampBlock.LampsPerRow, i % LampBlock.LampsPerRow)).Inactive())
            .ToArray();
        var beacon = WorldKit.Picture("beacon", null);
        var light = beacon.Get<SpriteRenderer>();
        // The order follows the cabinet's own Animation enum, where Idle shows no light.
        var animator = WorldKit.ByAction(light.Showing(still: null), light.Showing(LampBlock.WorkingBeacon), light.Showing(LampBlock.BrokenBeacon));
        return WorldKit.Picture("lamps", LampBlock.Body).Holding([.. lamps, beacon])
            .With(new SortingGroup(), PolygonCollider.Around(LampBlock.Body), animator, new MachineIndicatorBlockController(lamps, animator));
    }
}
