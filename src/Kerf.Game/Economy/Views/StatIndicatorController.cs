namespace Kerf.Game.Economy.Views;

/// <summary>A half-round gauge that follows a share from 0 to 1.</summary>
public sealed class StatIndicatorController : Component
{
    const float UPDATE_INTERVAL = 1, FULL_LOAD_ARROW_ROTATION_VALUE = -180;
    const float DialSize = 220;

    readonly Func<float> getValueMethod;
    readonly Image arc = HalfRing(Palette.Green);
    readonly SceneObject arrow = Kit.Plate("arrow", Palette.Ink, Box.Pill).Sized(DialSize * 0.34f, 8);
    readonly Text percentText = Kit.Heading().Centered().Named("percent");
    float updateTimeCounter;

    StatIndicatorController(Func<float> getValueMethod) => this.getValueMethod = getValueMethod;

    public static StatIndicatorController Create(string titleLabel, Func<float> getValueMethod)
    {
        var gauge = new StatIndicatorController(getValueMethod);
        gauge.arrow.Pivot = Anchor.Right;
        var hub = new SceneObject("hub").At(Anchor.Bottom, 0, 12)
            .Holding(HalfRing(Palette.Line), gauge.arc, gauge.arrow, Kit.Plate("pin", Palette.Ink, Box.Pill).Sized(24, 24));
        var dial = new SceneObject("dial").High(DialSize / 2 + Kit.Gap).Holding(hub);
        return Kit.Card(Kit.Strong(titleLabel).Centered(), dial, gauge.percentText).Named("gauge").Padded(Kit.Gap, Kit.Gap)
            .Aligned(Anchor.Center).Add(gauge);
    }

    public void Draw()
    {
        var value = getValueMethod();
        var percent = (int)MathF.Round(value * 100);
        var share = Math.Clamp(value, 0, 1);
        arrow.Rotation = share * FULL_LOAD_ARROW_ROTATION_VALUE;
        arc.FillAmount = share / 2;
        percentText.Value = Singleton.Int2PercentStr(percent);
        (arc.Color, percentText.Color) = percent switch
        {
            > 75 => (Palette.Green, Kit.GoodText),
            > 50 => (Palette.Gold, Kit.GoldText),
            > 25 => (Palette.Orange, Palette.Orange),
            _ => (Palette.Red, Kit.BadText),
        };
    }

    protected override void Update()
    {
        updateTimeCounter += Clock.DeltaTime;
        if (updateTimeCounter <= UPDATE_INTERVAL)
            return;

        updateTimeCounter = 0;
        Draw();
    }

    /// <summary>A ring fills from its top, so it is turned to start from the left.</summary>
    static Image HalfRing(Color color)
    {
        var ring = Kit.Glyph(Ornaments.Ring, DialSize, color).ClickThrough();
        (ring.FillMode, ring.FillAmount, ring.Owner.Rotation) = (FillMode.Radial, 0.5f, 90);
        return ring;
    }
}
