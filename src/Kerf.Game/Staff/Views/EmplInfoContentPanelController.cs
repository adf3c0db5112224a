namespace Kerf.Game.Staff.Views;

/// <summary>The summary of the staff.</summary>
public sealed class EmplInfoContentPanelController : ContentPanelController;
