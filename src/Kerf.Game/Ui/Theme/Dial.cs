namespace Kerf.Game.Ui.Theme;

/// <summary>A half-round gauge, whose arc and needle go from the left to the right as a share goes from 0 to 1.</summary>
public sealed class Dial : Component
{
    const float FullTurn = -180;

    readonly Image arc;
    readonly SceneObject needle;

    /// <param name="size">Its width. It is a little over half as high.</param>
    public Dial(float size, float needleThickness, float pinSize)
    {
        arc = HalfRing(size, Palette.Green);
        needle = Kit.Plate("needle", Palette.Ink, Box.Pill).Sized(size * 0.35f, needleThickness);
        needle.Pivot = Anchor.Right;
        var pin = Kit.Plate("pin", Palette.Ink, Box.Pill).Sized(pinSize, pinSize);
        var hub = new SceneObject("hub").At(Anchor.Bottom, 0, pinSize / 2).Holding(HalfRing(size, Palette.Line), arc, needle, pin);
        new SceneObject("dial").High(size / 2 + pinSize * 0.7f).Holding(hub).With(this);
    }

    public void Show(float share, Color color)
    {
        share = Math.Clamp(share, 0, 1);
        (needle.Rotation, arc.FillAmount, arc.Color) = (share * FullTurn, share / 2, color);
    }

    /// <summary>A ring fills from its top, so it is turned to start from the left.</summary>
    static Image HalfRing(float size, Color color)
    {
        var ring = Kit.Glyph(Ornaments.Ring, size, color).ClickThrough();
        (ring.FillMode, ring.FillAmount, ring.Owner.Rotation) = (FillMode.Radial, 0.5f, 90);
        return ring;
    }
}
