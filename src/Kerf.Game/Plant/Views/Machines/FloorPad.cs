namespace Kerf.Game.Plant.Views.Machines;

/// <summary>The pad under a machine. It shows as strongly as it is tinted, so left white it isn't there.</summary>
sealed class FloorPad : Component, ILayout
{
    public void Arrange()
    {
        var tint = Owner.Get<SpriteRenderer>().Color;
        Owner.Opacity = 1 - Math.Min(tint.R, Math.Min(tint.G, tint.B));
    }
}
