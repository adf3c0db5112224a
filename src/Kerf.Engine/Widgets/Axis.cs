namespace Kerf.Engine.Widgets;

/// <summary>A direction on the screen. As a number, it indexes a vector.</summary>
public enum Axis { Horizontal, Vertical }
