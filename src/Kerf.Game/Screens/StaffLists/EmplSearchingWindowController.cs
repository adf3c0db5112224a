namespace Kerf.Game.Screens.StaffLists;

/// <summary>The window that offers to finish the search for candidates at once.</summary>
public sealed class EmplSearchingWindowController : WindowController
{
    public void Show(ManDescription manDescription) => Unbuilt.Skip();
}
