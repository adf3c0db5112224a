/*
 * Builds what hangs over the hall as trees of scene objects. The four that hang over machines
 * share one shape: Item wraps a picture in an outer object on the overhead layer, and a
 * ChildSceneItem controller sits on that outer object. Init places the outer object, while the
 * clips scale, fade and nudge only the picture inside, so placing and animating don't overwrite
 * each other. The flying reward is built differently, on a canvas of its own, because it crosses
 * the screen rather than staying over a machine.
 */
namespace Kerf.Game.Plant.Views.Overhead;

/// <summary>What hangs over machines, in front of everything else in the hall.</summary>
public static class OverheadTemplates
{
    const float BobHeight = 0.05f;

    /// <summary>
    /// Over the hall's marks and under the HUD and the windows: a window opened meanwhile hides the reward, rather than the reward
    /// lying on the window's title, and it slips under the counter that it flies to.
    /// </summary>
    const int FlyingRewardOrder = -5;

    /// <summary>
    /// The clips and the controller share this one bubble and animator: RewardController sets the
    /// triggers, and the burst switches the whole item off at its end. RunRewardAnimation switches
    /// it on again, and "appear" sets the opacity back to 1, without which a burst bubble would
    /// come back invisible.
    /// </summary>
    public static Template Reward { get; } = new("reward", () =>
    {
        var bubble = WorldKit.Picture("bubble", Icons.SilverBubble).With(PolygonCollider.Around(Icons.SilverBubble));
        var item = Item(bubble);
        // The share runs from 0 to 1, so the bubble ends at one and a half times its size and
        // fully faded just as the event hides the item.
        var animator = Floating(bubble)
            .State("burst", new Clip(0.15f, share => (bubble.Scale, bubble.Opacity) = (new Vector2(1 + share / 2), 1 - share))
            {
                Events = [(1, () => item.SetActive(false))],
            })
            .OnTrigger(RewardController.ONSTART_TRIGGER_NAME, "appear")
            .OnTrigger(RewardController.ONCLICK_TRIGGER_NAME, "burst");
        return item.With(animator, new RewardController(bubble.Get<SpriteRenderer>(), animator));
    });

    public static Template ImproveIcon { get; } = new("advice", () =>
    {
        // The picture starts without a sprite, as the controller's Show picks one by the kind of
        // improvement.
        var bubble = WorldKit.Picture("bubble", null);
        return Item(bubble).With(Floating(bubble), new MachineImproveActionSceneIconController(bubble.Get<SpriteRenderer>()));
    });

    public static Template Arrow { get; } = new("arrow", () =>
    {
        var arrow = WorldKit.Picture("picture", Icons.SceneArrow).With(PolygonCollider.Around(Icons.SceneArrow));
        // Three times the bob of the bubbles: 0.15 against 0.05.
        var bounce = Clip.Loop(0.9f, share => arrow.Nudge = new Vector2(0, 3 * BobHeight * Ease.Pulse(share)));
        return Item(arrow).With(new Animator().State("bounce", bounce), new SceneArrowController());
    });

    public static Template ProgressBar { get; } = new("repairBar", () =>
    {
        // This very box is handed to SceneProgressbar below, whose Value writes its FillAmount. It
        // starts empty.
        var fill = new Box { Color = Palette.Green, Radius = Box.Pill, FillAmount = 0, BlocksPointer = false };
        var bar = new SceneObject("bar").At(Anchor.Top, 0, -0.04f).Sized(112, 26)
            .With(new Box { Color = Palette.Ink, Radius = Box.Pill, BlocksPointer = false })
            .Holding(
                new SceneObject("wrench").At(Anchor.Left, 7).Sized(18, 18).With(new Image { Sprite = Glyphs.Wrench, BlocksPointer = false }),
                new SceneObject("track").Stretched(30, 7, 8, 7)
                    .With(new Box { Color = Palette.Muted, Radius = Box.Pill, BlocksPointer = false }, fill));
        // The bar is laid out in the units of the interface, 112 by 26, and this scale brings it
        // and its children down to the size of the world.
        bar.Scale = new Vector2(1 / Sprite.UnitsPerWorldUnit);
        return Item(bar).With(new SceneProgressbar(fill));
    });

    public static Template RewardContent { get; } = new("flyingReward", () =>
    {
        // The controller takes silver before gold, but content holds gold before silver. All are
        // plain scene objects, so a mix-up in the constructor call would compile and show amounts
        // beside the wrong icons.
        var (xp, ag, au) = (Gain("xp", Icons.Experience), Gain("silver", Icons.Silver), Gain("gold", Icons.Gold));
        var content = new SceneObject("content").Holding(xp, au, ag);
        var audio = new AudioSource { Clip = Sounds.Coins, Volume = 0.5f };
        return new SceneObject("").ClickThrough().Holding(content)
            .With(new Canvas { SortingOrder = FlyingRewardOrder }, new FlyUp(), audio, new RewardContentController(content, xp, ag, au, audio));
    });

    static SceneObject Item(SceneObject picture) => new SceneObject("").OnLayer(WorldKit.OverheadLayer).Holding(picture);

    /// <summary>Pops up, and then bobs.</summary>
    static Animator Floating(SceneObject bubble) => new Animator()
        .State("appear", new Clip(0.3f, share => (bubble.Scale, bubble.Opacity) = (new Vector2(Ease.OutBack(share)), 1)) { Next = "bob" })
        .State("bob", Clip.Loop(2, share => bubble.Nudge = new Vector2(0, BobHeight * Ease.Pulse(share))));

    /// <summary>
    /// The label starts 60 from the left of a 52 wide icon, which leaves a gap of 8. It has no text
    /// until RewardContentController finds it by its type, so each gain needs a Text below it.
    /// </summary>
    static SceneObject Gain(string name, Sprite icon) => new SceneObject(name).Sized(52, 52).With(new Image { Sprite = icon }).Holding(
        new SceneObject("Text").At(Anchor.Left, 60).Sized(0, 52)
            .With(new Text { Size = 34, IsBold = true, HugsWidth = true, OutlineColor = Palette.Ink, OutlineWidth = 4 }));
}
