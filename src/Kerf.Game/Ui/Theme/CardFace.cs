namespace Kerf.Game.Ui.Theme;

/// <summary>
/// Keeps a list's card at the size at which it was designed. Lists scale their tiles by the shape of the screen, which would
/// make the same text huge in one window and unreadable in another.
/// </summary>
public sealed class CardFace(SceneObject face) : Component
{
    public void Counter(float tileScale)
    {
        Owner.SizeDelta = face.SizeDelta / tileScale;
        face.Scale = new Vector2(1 / tileScale);
    }
}
