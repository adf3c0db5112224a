namespace Kerf.Game.Guidance.Views;

/// <summary>A bell that rings above the windows when a message arrives while they cover the HUD.</summary>
public sealed class NotifCenterButtonTopUIController(KitButton notifCenterMainButton) : Component
{
    public bool IsClickBiteAnimationActive => Animator.GetBool(Kit.ClickBite);

    Animator Animator => field ??= notifCenterMainButton.Owner.Get<Animator>();

    public static SceneObject Build()
    {
        var bell = Kit.RoundButton("newMessage", Glyphs.Bell, OpenMessages, ButtonStyle.Floating(Palette.Red)).Inactive();
        return new SceneObject("bell").At(Anchor.Top, 16, -62).Holding(bell).With(new NotifCenterButtonTopUIController(bell));

        static void OpenMessages() => Singleton.Instance.uiManager.ShowDefaultWindow(WindowDefaultController.DefaultWindowType.NorifCenter);
    }

    public void RunTopUIButtonAnimation()
    {
        notifCenterMainButton.SetActive(true);
        Animator.SetBool(Kit.ClickBite, true);
    }

    public void StopTopUIButtonAnimation()
    {
        Animator.SetBool(Kit.ClickBite, false);
        notifCenterMainButton.SetActive(false);
    }

    // With the windows gone, the HUD's own bell and its badge take over.
    protected override void Update()
    {
        if (IsClickBiteAnimationActive && WindowController.WindowCounter == 0)
            StopTopUIButtonAnimation();
    }
}
