namespace Kerf.Game.Ui.Lists;

/// <summary>One live tile of a list.</summary>
public sealed record UITileGameObject(SceneObject gameObject, WindowTileIniter windowTileIniter, IUIWindowTile uiWindowTile)
{
    /// <summary>Its entry's place among the shown entries. The tile's object is named after it.</summary>
    public required int index
    {
        get;
        set
        {
            field = value;
            gameObject.Name = Singleton.Int2Str(value, false);
        }
    }
}
