/*
 * Lets the player type a new name for one employee and writes it to his state. RenameEmpl
 * remembers the row and fills the field with the present name. The save button and the field's
 * submit both end in CloseOk, which stores the name, has the row redraw it and closes the dialog.
 */
namespace Kerf.Game.Screens.StaffLists;

/// <summary>Gives an employee a name of the player's choosing.</summary>
public sealed class WindowEmplRenameController : WindowController
{
    public const string Save = "button.save";

    const string Title = "window.rename", NoName = "rename.why.empty";
    const int LongestName = 20;

    public static readonly Template Template = new("rename", () => new WindowEmplRenameController().Compose());

    readonly TextField emplNameInputField = Kit.TextField("name", characterLimit: LongestName);
    readonly KitButton saveButton = Kit.PrimaryButton("save", Save);
    WindowTileIniterEmplList? windowTileIniterEmplList;

    public static WindowEmplRenameController Instance => Scene.Get<WindowEmplRenameController>();

    public void RenameEmpl(WindowTileIniterEmplList tile)
    {
        (windowTileIniterEmplList, emplNameInputField.Value) = (tile, tile.EmplName);
        ShowWindow();
        emplNameInputField.Focus();
    }

    void CloseOk()
    {
        // Submitting the field doesn't go through the button, so an empty name has to be turned
        // away here too. The dialog then closes and the old name stays, as it does when IfExists
        // yields no row.
        if (emplNameInputField.Value != "" && windowTileIniterEmplList.IfExists() is { } tile)
        {
            (tile.ManState.name, tile.ManState.isNameChanged) = (emplNameInputField.Value, true);
            tile.RefreshEmplName();
        }

        CloseWindow();
    }

    SceneObject Compose()
    {
        saveButton.OnClick.Bind(CloseOk);
        emplNameInputField.OnSubmit.Bind(_ => CloseOk());
        emplNameInputField.OnValueChanged.Bind(name => Refusal.Set(saveButton, name != "" ? null : NoName));
        return Kit.Dialog("rename", Title, 820, emplNameInputField,
            Kit.Actions(saveButton, Kit.QuietButton("cancel", CommonText.Cancel, CloseWindow))).With(this);
    }
}
