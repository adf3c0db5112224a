namespace Kerf.Game.Core.FirstScene;

/// <summary>What the first scene fits to the device before anything is shown: how far a click may slip.</summary>
public static class PreloadIniter
{
    public const int MAX_DRAG_THRESHOLD = 50, MIN_DRAG_THRESHOLD = 5, DEFAULT_DRAG_THRESHOLD = 10;
    public const int DEFAULT_DPI = 100, HIGH_DPI = 300;

    /// <summary>A fixed slip on ordinary screens, where a finger or a mouse drifts a few pixels on any click.</summary>
    const int OrdinaryScreenDragThreshold = 15;

    /// <summary>In pixels. Dense screens get a tenth of an inch, within bounds.</summary>
    public static int DragThreshold(float dpi) => dpi > HIGH_DPI
        ? Math.Clamp((int)Math.Round((double)dpi * DEFAULT_DRAG_THRESHOLD / DEFAULT_DPI, MidpointRounding.ToEven), MIN_DRAG_THRESHOLD, MAX_DRAG_THRESHOLD)
        : OrdinaryScreenDragThreshold;

    public static void InitDragThreshold() => Pointer.DragThreshold = DragThreshold(Screen.Dpi);
}
