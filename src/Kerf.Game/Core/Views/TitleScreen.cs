/*
 * Assembles the title scene. Build makes a policy sheet and a loading sheet, both inactive, and
 * hands them, with the bar and the percentage text, to one PreloaderController, which also
 * receives the click on the accept button. Behind them lies a picture of the hall, which
 * CoversParent resizes in every update so that it leaves no gap at the window's edges.
 */
namespace Kerf.Game.Core.Views;

/// <summary>The first scene: the game's name beside a busy hall, over the privacy policy and then the loading bar.</summary>
public static class TitleScreen
{
    public const string SceneName = "Title";

    const string GameName = "title.name", Tagline = "title.tagline", Loading = "title.loading";
    const string PolicyHeader = "policy.header", PolicyFooter = "policy.footer", Accept = "policy.accept";
    const float SheetWidth = 680, Margin = 56;

    static readonly (Sprite Glyph, string Key)[] Policy =
    [
        (Glyphs.Computer, "policy.local"),
        (Glyphs.Shield, "policy.private"),
        (Glyphs.Cloud, "policy.server"),
    ];

    public static Template Template { get; } = new("title", Build);

    static SceneObject Build()
    {
        var accept = Kit.PrimaryButton("accept", Accept);
        var policy = Sheet("policy",
        [
            Kit.Divider(),
            Kit.Heading(PolicyHeader),
            .. Policy.Select(point => Point(point.Glyph, point.Key)),
            Kit.Muted(PolicyFooter).Wrapped(),
            accept,
        ]).At(Anchor.Left, Margin);

        var bar = Kit.Bar(height: 24);
        var percentage = Kit.Strong().Named("percentage");
        var loading = Sheet("loading", Kit.Line(Loading, percentage), bar).At(Anchor.TopLeft, Margin, -Margin);

        // The controller gets the very objects that are placed in the tree below, so what it
        // changes on them is what the player sees.
        var controller = new PreloaderController
        {
            privacyPolicyWindow = policy,
            preloaderMainWindow = loading,
            loadingBar = bar,
            textPourcentage = percentage,
        };
        accept.OnClick.Bind(controller.AcceptPrivacyPolicy);

        var hall = new SceneObject("hall").With(new Image { Sprite = ShowHall.Picture }, new CoversParent());
        return new SceneObject("").With(new Canvas(), controller)
            .Holding(Kit.Plate("grass", Palette.Grass, 0).Stretched(), hall, policy, loading);
    }

    static SceneObject Point(Sprite glyph, string key) =>
        Kit.Row(Kit.Glyph(glyph, 44, Palette.Blue), Kit.Muted(key).Tinted(Palette.Ink).Wrapped().Flexible()).Spaced(Kit.LargeGap);

    /// <summary>A sheet of paper, headed with the game's name.</summary>
    static Panel Sheet(string name, params ReadOnlySpan<SceneObject> content)
    {
        var names = Kit.Column(Kit.Label(GameName, 88, Palette.Ink, bold: true), Kit.Muted(Tagline)).Spaced(0).Flexible();
        // The heading row comes first, then the caller's content in its given order. The sheet
        // leaves here inactive, so it stays hidden until it is activated.
        return Kit.Column([Kit.Row(Kit.Icon(Icons.App, 136), names).Spaced(Kit.LargeGap), .. content])
            .Named(name).Padded(Kit.WindowPadding, Kit.WindowPadding).Spaced(Kit.LargeGap).Wide(SheetWidth).Inactive()
            .With(new Box { Color = Palette.Paper, Radius = Kit.WindowRadius, Shadow = new(Color.Black.WithAlpha(0.3f), 12, 8) })
            .Add(new Panel { Pose = Panel.Fade });
    }

    /// <summary>Keeps a picture of the screen's usual shape large enough to fill a window of any other.</summary>
    sealed class CoversParent : Component
    {
        protected override void Update()
        {
            // The larger ratio scales both sides, which keeps the proportions: a parent 1.5 times
            // the reference width but 1.2 times its height gives 1.5, so the picture overhangs
            // vertically. The smaller ratio would leave a bare strip at the sides.
            var growth = Owner.Parent!.Size / Canvas.ReferenceSize;
            Owner.Size = Canvas.ReferenceSize * Math.Max(growth.X, growth.Y);
        }
    }
}
