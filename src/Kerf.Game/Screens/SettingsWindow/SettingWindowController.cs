namespace Kerf.Game.Screens.SettingsWindow;

/// <summary>The settings window.</summary>
public sealed class SettingWindowController
{
    public static SettingWindowController Instance => Unbuilt.Answer(Run.Local<SettingWindowController>());

    public static void InitGameServiceNameTextStatic() => Unbuilt.Skip();

    public void InitAppInfo() => Unbuilt.Skip();

    public void DoTimer() => Unbuilt.Skip();

    public void Show() => Unbuilt.Skip();
}
