namespace Kerf.Game.Economy.Views;

/// <summary>The plant's rank and results.</summary>
public sealed class FactoryPanelWindowController : WindowController
{
    public static FactoryPanelWindowController Instance => Unbuilt.Answer(Run.Local<FactoryPanelWindowController>());

    public void Show() => Unbuilt.Skip();
}
