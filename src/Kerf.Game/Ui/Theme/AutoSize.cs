namespace Kerf.Game.Ui.Theme;

/// <summary>Lets a text or a stack take from its content whichever of its width and height the template has left open.</summary>
sealed class AutoSize : Component
{
    protected override void Awake()
    {
        var (openWidth, openHeight) = (IsOpen(Axis.Horizontal), IsOpen(Axis.Vertical));
        if (Owner.Find<Text>() is { } text)
            (text.HugsWidth, text.HugsHeight) = (openWidth && !text.Wraps, openHeight);

        if (Owner.Find<StackLayout>() is { } stack)
        {
            var isRow = stack.Axis == Axis.Horizontal;
            (stack.HugsAlong, stack.HugsAcross) = isRow ? (openWidth, openHeight) : (openHeight, openWidth);
        }

        Destroy();
    }

    bool IsOpen(Axis axis) => Owner.SizeDelta[(int)axis] == 0 && Owner.AnchorMin[(int)axis] == Owner.AnchorMax[(int)axis];
}
