namespace Kerf.Game.Ui;

// The shape of the screen, and the camera. Nothing is cached, because a window can be resized.
public sealed partial class UIManager
{
    public const float BIG_SCREEN_RATIO = 1.4f, MIN_SCREEN_FACTOR_MATCH = 1.779f, FOCUS_CAMERA_ZOOM = 3;

    const float Widescreen = 16 / 9f, WidescreenTolerance = 0.05f;
    const float SquareRatio = 1.05f, SquareMaxZoom = 6, BigScreenMaxZoom = 5.45f;
    const float LargeDiagonalInch = 6, LargeScreenCamSize = 4;

    /// <summary>The corners of what the camera may see, in world units.</summary>
    public static readonly Vector2 leftTopBorder = new(-10, 5.8f), leftBotBorder = new(-10, -6),
        rightTopBorder = new(12, 5.8f), rightBotBorder = new(12, -6);

    float camSizeDefault;
    float? ownMaxZoom;

    public static float ScreenFactor => Screen.Height == 0 ? Widescreen : Screen.Size.X / Screen.Size.Y;

    /// <summary>Windows scale with the screen's height, 1, unless it is so narrow that they must go by its width, 0.</summary>
    public static float WindowCanvasMatch => Widescreen - ScreenFactor > WidescreenTolerance ? 0 : 1;

    public static float ScreenWidthInch => Screen.Width / Screen.Dpi;

    public static float ScreenHeightInch => Screen.Height / Screen.Dpi;

    public static float ScreenDiagonalInch => float.Hypot(ScreenWidthInch, ScreenHeightInch);

    public static float CamSizeDefault => Scene.Find<UIManager>() is { camSizeDefault: > 0 and var size } ? size : Camera.Main?.OrthographicSize ?? 0;

    public static CameraRig? FocusCameraOnItemController => Scene.Find<CameraRig>();

    public CameraRig? mobileTouchCamera => Scene.Find<CameraRig>();

    public static float CalcHeightWidthFactor() => Screen.Width == 0 || Screen.Height == 0 ? 1 : ScreenFactor;

    /// <summary>The screen is nearly square, like a tablet's.</summary>
    public static bool IsBigScreen() => ScreenFactor < BIG_SCREEN_RATIO;

    /// <summary>1 when the HUD should scale with the screen's height, and -1 to leave it as it is.</summary>
    public static float GetCanvasMatch() => CalcHeightWidthFactor() > MIN_SCREEN_FACTOR_MATCH ? 1 : -1;

    /// <param name="focusAction">Runs when the camera has arrived.</param>
    public static void FocusCameraOnItem(Vector2 targetPosition, Action? focusAction, float targetZoom, bool forceEnabled) =>
        Guard.Try("UIManager.FocusCameraOnItem {0}", () =>
        {
            if (forceEnabled)
                FocusCameraOnItemController?.Enabled = true;

            FocusCameraOnItemController?.FocusOn(targetPosition, targetZoom, focusAction);
        });

    public Vector2 GetScreenPosition(Vector2 worldPosition) => Camera.Main?.WorldToScreen(worldPosition) ?? Screen.Size / 2;

    void FitCanvases() => Guard.Try("UIManager.InitWindowCanvasMatch() | {0}", () =>
    {
        windowsCanvasScaler.Match = WindowCanvasMatch;
        Hud.Owner.Get<Canvas>().Match = topUIElementsGO.Get<Canvas>().Match = GetCanvasMatch() >= 0 ? GetCanvasMatch() : null;
    });

    void InitCamera()
    {
        LimitZoom();
        if (Camera.Main is not { } camera)
            return;

        if (ScreenDiagonalInch >= LargeDiagonalInch)
            camera.OrthographicSize = Math.Max(camera.OrthographicSize, LargeScreenCamSize);

        camSizeDefault = camera.OrthographicSize;
    }

    void LimitZoom()
    {
        if (mobileTouchCamera is not { } rig)
            return;

        ownMaxZoom ??= rig.MaxSize;
        rig.MaxSize = ScreenFactor < SquareRatio ? SquareMaxZoom : IsBigScreen() ? BigScreenMaxZoom : ownMaxZoom.Value;
    }
}
