namespace Kerf.Game.Ui.Dialogs;

/// <summary>
/// The bar with OK and Cancel while a machine is placed or chosen. The hall goes on living behind it. Its buttons act and
/// then close it.
/// </summary>
public sealed class WindowBottomDialogController : WindowController
{
    const string NoRoom = "placing.why.no-room";

    public static readonly Template Template = new("bottomBar", () =>
    {
        var bar = new WindowBottomDialogController { showOverlay = false };
        return Kit.Row(bar.dialogText, bar.okButton, bar.cancelButton).Padded(32, 0).Sized(1120, 120).At(Anchor.Bottom, 0, Kit.LargeGap)
            .With(new Box { Color = Palette.Paper, Radius = Kit.WindowRadius, Shadow = Kit.SoftShadow }, bar)
            .AsWindow(Panel.SlideFrom(0, -160));
    });

    readonly Text dialogText = Kit.Strong().Named("message").Wrapped(lines: 3).Aligned(Anchor.Left).Flexible();
    readonly KitButton okButton = Kit.PrimaryButton("ok", InfoActionDialogController.Ok).WithGlyph(Glyphs.Check).Wide(208);
    readonly KitButton cancelButton = Kit.DangerButton("cancel", InfoActionDialogController.Cancel).WithGlyph(Glyphs.Close).Wide(208);
    bool disableColliders;

    /// <summary>What undoes the placing or choosing, for as long as neither button has been pressed.</summary>
    Action? pendingCancel;

    public static WindowBottomDialogController Instance => Scene.Get<WindowBottomDialogController>();

    /// <param name="okAction">Without one there is only Cancel.</param>
    /// <param name="disableColliders">Nothing in the hall can be clicked meanwhile.</param>
    public void ShowDialog(Action? okAction, Action? cancelAction, string txt, bool disableColliders, bool camIsMoveble)
    {
        (this.camIsMoveble, this.disableColliders) = (camIsMoveble, disableColliders);
        ShowWindow(0);
        pendingCancel = cancelAction;
        Listen(okButton, okAction);
        Listen(cancelButton, cancelAction);
        okButton.SetActive(okAction is not null);
        dialogText.Value = txt;
    }

    /// <summary>Lets the machine that is being placed be put down, or says that there is no room for it where it stands.</summary>
    public override SceneObject? WayOut => cancelButton.Owner;

    public void SetOkInteractable(bool value) => Refusal.Set(okButton, value ? null : NoRoom);

    public void DoCancel()
    {
        if (IsActive())
            cancelButton.OnClick.Invoke();
    }

    public override void ShowWindow(int activeTabNum = 0)
    {
        UIArrowController.ActivateAll(false);
        base.ShowWindow(activeTabNum);
        if (disableColliders)
            UIManager.SetActiveAllColliders(false);
    }

    /// <summary>Closed from outside, it cancels first: the hall would be left in the middle of placing or choosing, with no way out.</summary>
    public override void CloseWindow()
    {
        var cancel = pendingCancel;
        pendingCancel = null;
        cancel?.Invoke();

        base.CloseWindow();
        if (disableColliders)
            UIManager.SetActiveAllColliders(true);

        UIArrowController.ActivateAll(true);
    }

    /// <summary>The first machine that the player buys is the only one placed while that step is taught.</summary>
    public override void InitEduView() => StoryState.PointAt(okButton, typeof(StoryStateEdu_Machine4));

    public override void DisableSceneAnimations() => SetAnimationEnabled(true, false);

    void Listen(Button button, Action? action)
    {
        button.OnClick.RemoveAll();
        button.OnClick.Add(() => pendingCancel = null);
        if (action is not null)
            button.OnClick.Add(action);

        button.OnClick.Add(CloseWindow);
    }
}
