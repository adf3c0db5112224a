/*
 * Shows who holds one place at a machine, and lets the player choose another or pay what is owed.
 * Compose builds the card and binds its clicks; Fill stores the machine's present employee and
 * must run again when that changes. UpdateSalaryButton checks the debt of the stored employee
 * alone, so it can be called without refilling the card.
 */
namespace Kerf.Game.Screens.MachineWindow;

/// <summary>The worker's or the engineer's place at a machine. A click chooses who fills it.</summary>
sealed class StaffSlot(ManState.ManType manType, string chooseKey)
{
    const string Pay = "machine.pay";

    readonly Image portrait = Kit.Icon();
    readonly Image vacancy = Kit.Glyph(Glyphs.Plus, 56, Palette.Blue).At(Anchor.Center);
    readonly Text nameText = Kit.Strong().Named("name").Plain(), kindText = Kit.Muted();
    readonly KitButton paySalaryButton = Kit.PrimaryButton("pay", Pay).Small();
    /// <summary>
    /// Null for a vacant place, and until the first Fill.
    /// </summary>
    ManState? man;

    public void Fill(MachineState machine)
    {
        man = machine.GetEmplState(manType);
        portrait.Sprite = man?.ManDescription.iconSprite;
        portrait.SetActive(man is not null);
        vacancy.SetActive(man is null);
        nameText.Value = man?.ShownName ?? LangManager.Translate(chooseKey);
        kindText.Value = man?.ManDescription.tileTxt ?? manType.ToDescription();
        paySalaryButton.Priced(man?.ManDescription.salaryCurrency ?? Currency.RUB);
    }

    /// <summary>
    /// With nobody in place the comparison is false, so the button is refused as nothing owed.
    /// </summary>
    public void UpdateSalaryButton() => Refusal.Set(paySalaryButton, man?.HasSalaryDebt() == true ? null : CommonText.NothingOwed);

    public SceneObject Compose(Action<ManState.ManType> choose)
    {
        // Reads the field at the click, so it pays whoever Fill stored last and does nothing for a
        // vacant place.
        paySalaryButton.OnClick.Bind(() => man?.PaySalary(true));
        var words = Kit.Column(nameText, kindText, Kit.Spacer(), paySalaryButton).Spaced(4);
        var card = Kit.Card(Kit.Panes(Kit.Well(portrait, Kit.SmallGap).Wide(170).Holding(vacancy), words).Spaced(20).Flexible())
            .Named(manType.ToString()).Padded(20, 20).Holding(Kit.Glyph(Glyphs.Swap, 32, Palette.Muted).At(Anchor.TopRight, -16, -16).Floating());
        card.Clickable(() => choose(manType));
        return card;
    }
}
