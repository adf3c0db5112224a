namespace Kerf.Game.Ui.Controls;

/// <summary>
/// Pulses chosen colour channels of its object's image or sprite between bounds. Of a hollow box it pulses the border.
/// A channel that reaches its bound early waits for the slowest, so that all turn together.
/// </summary>
public sealed class ColorBlink : Component
{
    public const int COLOR_MAX_VALUE = 255, COLOR_MIN_VALUE = 0;

    /// <summary>Channels move by whole units, so they move at a rate of their own, whatever the frame rate.</summary>
    const int StepsPerSecond = 60;

    public readonly Channel red = new(), green = new(), blue = new(), alpha = new();

    /// <summary>Channel units per second.</summary>
    public float blinkSpeed = 250;

    /// <summary>Seconds of rest at the bright end, and at the dim end.</summary>
    public float timeOutMin, timeOutMax;

    /// <summary>Also colour the sprites under the object.</summary>
    public bool updateChildren;

    readonly Channel[] channels;
    List<SpriteRenderer>? sprites;
    Color nativeColorObject = Color.White;
    int commonDirection = -1;
    float timeOutCur;
    float stepsDue;

    public ColorBlink() => channels = [red, green, blue, alpha];

    /// <summary>Switching either way starts over from white. Switching off brings back the colour from before.</summary>
    public bool Enable
    {
        get;
        set
        {
            if (value && !field)
                nativeColorObject = Owner.Find<Image>() is { } image ? Hollow(image)?.BorderColor ?? image.Color : Color.White;

            foreach (var channel in channels)
                (channel.value, channel.direction) = (COLOR_MAX_VALUE, -1);

            (alpha.value, commonDirection, timeOutCur, stepsDue) = ((int)(nativeColorObject.A * COLOR_MAX_VALUE), -1, 0, 0);
            if (value || field)
                ResetGameObjectColor();

            field = value;
        }
    }

    public static void Activate4Object(SceneObject target, bool value, bool inChild) =>
        (inChild ? target.FindInChildren<ColorBlink>() : target.Find<ColorBlink>())?.Activate(value);

    public void Activate(bool value) => Enabled = Enable = value;

    /// <summary>Between white and red.</summary>
    public void InitAsAlarm() => Preset(150, (green, 70), (blue, 70));

    public void InitAsOrange() => Preset(170, (green, 4), (blue, 220));

    public void InitAsBlue() => Preset(150, (red, 70), (green, 70));

    public void InitAsGreen(float blinkSpeed) => Preset(blinkSpeed, (red, red.minValue), (blue, blue.minValue));

    public void ResetGameObjectColor() => Paint(nativeColorObject);

    protected override void Update()
    {
        if (!Enable)
            return;

        for (stepsDue += Clock.DeltaTime * StepsPerSecond; stepsDue >= 1; stepsDue--)
            Step();

        Paint(Color.FromBytes((byte)red.value, (byte)green.value, (byte)blue.value, (byte)alpha.value));
    }

    static Box? Hollow(Graphic? graphic) => graphic is Box { Color.A: 0, BorderWidth: > 0 } box ? box : null;

    void Preset(float speed, params ReadOnlySpan<(Channel Channel, int Min)> blinking)
    {
        blinkSpeed = speed;
        foreach (var (channel, min) in blinking)
            (channel.isBlink, channel.minValue) = (true, min);
    }

    void Step()
    {
        var isPhaseOver = true;
        foreach (var channel in channels)
        {
            if (channel.isBlink && channel.direction == commonDirection && timeOutCur <= 0)
                channel.Move(Math.Max(1, (int)(blinkSpeed / StepsPerSecond)));

            isPhaseOver &= !channel.isBlink || channel.direction != commonDirection;
        }

        if (isPhaseOver)
            (timeOutCur, commonDirection) = (commonDirection < 0 ? timeOutMax : timeOutMin, -commonDirection);

        timeOutCur -= 1f / StepsPerSecond;
    }

    void Paint(Color color)
    {
        var own = Owner.Find<Image>() ?? (Graphic?)Owner.Find<SpriteRenderer>();
        if (Hollow(own) is { } box)
            box.BorderColor = color;
        else
            own?.Color = color;

        if (!updateChildren)
            return;

        foreach (var sprite in sprites ??= Owner.FindAllInChildren<SpriteRenderer>())
            sprite.Color = color;
    }

    /// <summary>One of red, green, blue and alpha.</summary>
    public sealed class Channel
    {
        public bool isBlink;
        internal int value = COLOR_MAX_VALUE, direction = -1;

        public int minValue { get; set => field = Math.Clamp(value, COLOR_MIN_VALUE, COLOR_MAX_VALUE); }
        public int maxValue { get; set => field = Math.Clamp(value, COLOR_MIN_VALUE, COLOR_MAX_VALUE); } = COLOR_MAX_VALUE;

        internal void Move(int step)
        {
            value += step * direction;
            if (value >= maxValue || value <= minValue)
                (value, direction) = (value >= maxValue ? maxValue : minValue, -direction);
        }
    }
}
