namespace Kerf.Engine.Widgets;

/// <summary>Cuts its owner and all under it to the owner's rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component;
