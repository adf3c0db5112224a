namespace Kerf.Engine.Drawing;

/// <summary>A box's shadow. Without blur it is a hard lip, as under a button.</summary>
/// <param name="Drop">How far below the box it lies.</param>
public readonly record struct Shadow(Color Color, float Blur, float Drop);
