namespace Kerf.Game.Core.Views;

/// <summary>Covers the screen while something slow happens. Each kind has a time-out, so that a lost answer never locks it.</summary>
public abstract class WaitingOverlay : Component
{
    /// <summary>Over every window and dialog.</summary>
    const int SortingOrder = 30_000;

    /// <summary>Seconds since it was shown.</summary>
    protected float timeOutCounter;

    protected Text Message { get; } = Kit.Heading();

    public bool IsActive() => Owner.ActiveSelf;

    public void ResetTimeOut() => timeOutCounter = 0;

    /// <summary>A root of the game scene, hidden until it is shown.</summary>
    public static Template TemplateOf<T>(string name) where T : WaitingOverlay, new() => new(name, () =>
    {
        var overlay = new T();
        return Veil(overlay.Message).With(new Canvas { SortingOrder = SortingOrder }, overlay).Inactive();
    });

    /// <summary>Darkness that takes every click, with a spinner and the message in its middle.</summary>
    public static SceneObject Veil(Text message) => new SceneObject("veil").Stretched().Holding(
        Kit.Plate("shade", Palette.Ink.WithAlpha(0.86f), 0).Stretched(),
        Kit.Column(Kit.Centered(Kit.Spinner(96, Color.White)), message.Tinted(Color.White).Centered())
            .Spaced(Kit.LargeGap).Wide(1200).At(Anchor.Center));

    protected void Cover(string message)
    {
        Message.Value = message;
        ResetTimeOut();
        Owner.SetActive(true);
    }
}
