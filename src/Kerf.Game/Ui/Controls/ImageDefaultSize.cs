namespace Kerf.Game.Ui.Controls;

/// <summary>Remembers the first size of its object, to go back to later.</summary>
public sealed class ImageDefaultSize : Component
{
    Vector2? saved;

    public bool SizeWasSaved => saved is not null;

    public void SaveSize() => saved ??= Owner.SizeDelta;

    public void RestoreSize()
    {
        if (saved is { X: > 0, Y: > 0 } size)
            Owner.SizeDelta = size;
    }
}
