namespace Kerf.Game.Core;

/// <summary>How the game is to be launched, and the one way to do it, for the desktop and for tests alike.</summary>
public sealed class Launch
{
    /// <summary>The root address of a server to use in place of the one in the settings, ending in a slash.</summary>
    public string? Server { get; init; }

    /// <summary>Puts the first scene into an empty run. The frames that follow do the rest.</summary>
    public void Boot(Run run)
    {
        run.MakeCurrent();
        run.Provide(this);
        Canvas.LeastScale = Kit.SmallestPixels / Kit.SmallestSize;
        SaveFormat.PrepareWritersInBackground();
        Guard.Try("Launch.Boot() | {0}", static () => Run.Files.CreateFolder(AbstractDataSaveManager.SaveFolder));
        Scene.Load(TitleScreen.SceneName, [TitleScreen.Template]);
    }
}
