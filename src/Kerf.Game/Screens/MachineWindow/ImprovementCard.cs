/*
 * Draws one improvement card and keeps it in step with a machine. Compose builds the card and
 * binds its button to the caller's improve action; Show brings it up to date and can run often.
 * Show sets the button and the flare each time, but rewrites the bar and the value only when the
 * level differs from the one it remembers. Forget clears that memory, which is needed when the
 * card turns to another machine on the same level.
 */
using static Kerf.Game.Plant.Improvements.MachineImprovementDescription;

namespace Kerf.Game.Screens.MachineWindow;

/// <summary>One of a machine's three improvements in its window: its level, what that gives, and the button for the next.</summary>
sealed class ImprovementCard(ImprovementType type, Sprite picture, string titleKey, string helpKey, float cloudX)
{
    const string Improve = "machine.improve", IconMove = "IconMove";
    const string WornOut = "machine.why.worn-improve", TopLevel = "machine.why.top-level";
    const float CloudY = 260;

    readonly Image icon = Kit.Icon(picture, 84);
    readonly Box flare = Kit.Plate("flare", Palette.Gold.WithAlpha(0.35f), Box.Pill).At(Anchor.Center).Sized(112, 112);
    readonly Text valueText = Kit.Heading().Named("value");
    readonly ProgressBar bar = Kit.Bar(Palette.Blue);
    readonly Animator iconAnimator = new();
    /// <summary>
    /// No level is -1, so the next Show is sure to write the figures.
    /// </summary>
    int shownLvl = -1;

    public KitButton Button { get; } = Kit.PrimaryButton("improve", Improve).WithGlyph(Glyphs.Upgrade).Small();

    /// <summary>
    /// The type is asked for only when the machine has any advice at all. The rows of the machine
    /// list use this test too.
    /// </summary>
    public static bool IsAdvised(MachineState machine, ImprovementType type) =>
        MachineImproveHelper.HasImproveMachineIcon(machine) && MachineImproveHelper.ImproveMachineIconType(machine) == type;

    public void Forget() => shownLvl = -1;

    public void Show(MachineState machine)
    {
        // The tutorial opens performance first.
        var isTaught = type == ImprovementType.Performance
            ? GameDataManager.IsMachineImprovementUnlocked()
            : GameDataManager.IsMachineImprovementDone();
        // The first reason that applies wins, and null means no refusal. A worn-out machine
        // already at its top level is therefore refused as worn out.
        Refusal.Set(Button, !isTaught ? StoryStateViewLock.NotYet : machine.IsFullDegradation ? WornOut
            : machine.IsMaxLvl(type) ? TopLevel : null);
        flare.SetActive(IsAdvised(machine, type));
        // Reads the flare's state back, so the icon moves exactly while the flare is lit.
        iconAnimator.SetBool(IconMove, flare.Owner.ActiveSelf);
        // Wear, tutorial progress and advice can change while the level stays, so they are handled
        // above this check.
        if (shownLvl == machine.ImprovementLvl(type))
            return;

        (shownLvl, bar.Value) = (machine.ImprovementLvl(type), machine.LvlPartOfOne(type));
        // Durability reads as whole hours of life, the others as a percentage gained. With 3600
        // seconds to the hour, 9000 seconds give 2.5, which MathF.Round takes to the even 2.
        valueText.Value = type == ImprovementType.Durability
            ? Singleton.Float2StrInt(MathF.Round(machine.LifeTime() / (float)Singleton.SEC_IN_HOUR), true)
                + $" {LangManager.Translate(CommonText.HourUnit)}"
            : $"+{Singleton.Float2StrInt(EffectPercent(type, shownLvl), true)}%";
    }

    public SceneObject Compose(Action<ImprovementType> improve)
    {
        Button.OnClick.Bind(() => improve(type));
        // The rest state sets the scale back to one, since the loop may be left in mid-pulse. A
        // pulse value of 0.5 gives a scale of 1.07.
        iconAnimator.State("rest", Clip.Still(() => icon.Owner.Scale = Vector2.One))
            .State("move", Clip.Loop(0.9f, share => icon.Owner.Scale = new Vector2(1 + 0.14f * Ease.Pulse(share))))
            .When(IconMove, true, "move")
            .When(IconMove, false, "rest");

        var help = Kit.RoundButton("help", Glyphs.Help, size: 44).At(Anchor.TopRight, -12, -12).Floating();
        help.OnClick.Bind(() => InfoCloudDialog.Instance.ShowDialog(
            LangManager.Translate(titleKey), LangManager.Translate(helpKey), new Vector2(cloudX, CloudY), InfoCloudDialog.FONT_SIZE_30,
            null, UIManager.WindowCanvasMatch, true, -1, true, false, help));
        var emblem = new SceneObject("emblem").Sized(100, 100).Holding(flare, icon.At(Anchor.Center).With(iconAnimator));
        return Kit.Card(Kit.Strong(titleKey), Kit.Row(emblem, valueText).Flexible(), bar, Button, help)
            .Named(type.ToString()).Padded(20, 20).Spaced(12);
    }
}
