namespace Kerf.Game.Screens.EntityInfo;

/// <summary>
/// Makes a window as high as the item card on show needs, up to its full height, so that a short card has no empty middle.
/// It goes on the window's root, beside its <see cref="WindowFrame"/>.
/// </summary>
/// <param name="card">The card on show, if any.</param>
public sealed class FitsCard(float fullHeight, Func<MEMessageContentController?> card) : Component, ILayout
{
    /// <summary>A short card makes the window lower, but never so low that its picture turns small.</summary>
    const float LeastHeight = 520;

    void ILayout.Measure()
    {
        if (card() is not { } shown || Owner.Find<WindowFrame>() is not { } frame)
            return;

        var chrome = Owner.Size.Y - frame.Body.Size.Y;
        Owner.Size = Owner.Size with { Y = Math.Clamp(chrome + shown.NeededHeight(), LeastHeight, fullHeight) };
    }
}
