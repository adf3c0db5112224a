namespace Kerf.Game.Ui.Windows;

/// <summary>The canvas of the game's windows, with the overlay that dims whatever is behind the top one.</summary>
public sealed class WindowLayer(Panel overlay) : Component
{
    public static readonly Template Template = new("windows", () =>
    {
        var dimmer = Kit.Plate("overlay", Color.Hex(0x0B141E).WithAlpha(0.55f), 0);
        dimmer.Veils = true;
        var overlay = dimmer.Stretched().Inactive().Owner
            .With(new Canvas { OverrideSorting = true })
            .Add(new Panel { Pose = Panel.Fade });
        return new SceneObject("").With(new Canvas(), new WindowLayer(overlay))
            .Holding([overlay, .. GameWindows.All.Select(window => window.Build())]);
    });

    public Panel Overlay => overlay;
}
