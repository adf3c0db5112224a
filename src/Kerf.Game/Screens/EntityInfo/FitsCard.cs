namespace Kerf.Game.Screens.EntityInfo;

/// <summary>
/// Makes a window as high as the card on show needs, up to its full height, so that a short card has no empty middle.
/// It goes on the window's root, beside its <see cref="WindowFrame"/>.
/// </summary>
/// <param name="neededHeight">That of the card on show, or 0 when there is none.</param>
public sealed class FitsCard(float fullHeight, Func<float> neededHeight) : Component, ILayout
{
    /// <summary>A short card makes the window lower, but never so low that its picture turns small.</summary>
    const float LeastHeight = 520;

    /// <summary>How high a column is with nothing in it stretched: a flexible text only as high as its lines.</summary>
    public static float HeightOf(SceneObject column)
    {
        var stack = column.Get<StackLayout>();
        float height = 2 * stack.Padding.Y, gap = 0;

        // By index, as this runs every frame and an enumerator of the list would be a new object each time.
        for (var i = 0; i < column.Children.Count; i++)
        {
            var child = column.Children[i];
            if (!child.ActiveSelf || child.Floats)
                continue;

            height += gap + (child.Flex > 0 ? child.Find<Text>()?.PreferredSize.Y ?? 0 : child.Size.Y);
            gap = stack.Gap;
        }

        return height;
    }

    void ILayout.Measure()
    {
        var needed = neededHeight();
        if (needed <= 0 || Owner.Find<WindowFrame>() is not { } frame)
            return;

        var chrome = Owner.Size.Y - frame.Body.Size.Y;
        Owner.Size = Owner.Size with { Y = Math.Clamp(chrome + needed, LeastHeight, fullHeight) };
    }
}
