namespace Kerf.Game.Plant.Views;

/// <summary>What the camera's moves owe to the screen: the scrolling at the screen's edges.</summary>
public sealed class CamController
{
    const float MIN_SLIDE_SPEED = 0.04f, MAX_SLIDE_SPEED = 0.08f, SLIDE_SPEED_DPI_FACTOR = 0.00023f;
    const float MOVE_SENSITIVITY = 10;
    const float MAX_CAM_SIZE = 3;
    const float LONG_SCREEN_FACTOR = 1.9f;
    const float ZoomOutFactor = 1.2f;

    readonly float maxCamSize;
    readonly float slideSpeed = Math.Clamp(Screen.Dpi * SLIDE_SPEED_DPI_FACTOR, MIN_SLIDE_SPEED, MAX_SLIDE_SPEED);

    public CamController()
    {
        var size = MainCam.OrthographicSize;
        if (CalcScreenFactor() is < 1 and var factor)
            size = Math.Min(size + size * (1 - factor) * ZoomOutFactor, MAX_CAM_SIZE);

        maxCamSize = ZoomOutFactor * size;
    }

    public static CamController Instance => Run.Local<CamController>();

    public static Camera MainCam => Scene.Get<Camera>();

    public static bool IsLongScreen => UIManager.CalcHeightWidthFactor() > LONG_SCREEN_FACTOR;

    /// <summary>The yard: nothing outside it is ever shown.</summary>
    public static Rect Borders => Rect.Between(UIManager.leftBotBorder, UIManager.rightTopBorder);

    public static float CalcScreenFactor() => Canvas.ReferenceSize.X / Screen.Width;

    /// <summary>Moves the view against the delta, for one frame, as far as the borders allow.</summary>
    public void MoveCamDelta(Vector2 delta)
    {
        var camera = MainCam;
        var step = -delta * MOVE_SENSITIVITY * Clock.DeltaTime * slideSpeed * CalcScreenFactor() * (camera.OrthographicSize / maxCamSize);
        Scene.Get<CameraRig>().Place(camera.Position + step, camera.OrthographicSize);
    }
}
