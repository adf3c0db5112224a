namespace Kerf.Game.Guidance.Views;

/// <summary>The foreman's window. The story's messages reach it through two saved queues; plain texts are shown at once.</summary>
public sealed class MainEngineerMessageWindowController : WindowController
{
    const float TallestText = 700;

    /// <summary>Room kept for the HUD above him when he steps to the top of the screen, and below him at the bottom.</summary>
    const float HudClearance = 120, EdgeGap = Kit.LargeGap;

    /// <summary>How much closer each zoom that is tried in bringing a machine into view is than the last.</summary>
    const float CloserStep = 1.03f;

    /// <summary>Rounding on the screen, in pixels.</summary>
    const float Slack = 0.5f;

    const string HallsBuiltTitle = "LBLX0036", HallsBuiltIntro = "LBLW0326", HallBuiltLine = "LBLW0327";

    public required Text headerText;
    public required Text onlyTxtContentText;
    public required SceneObject continueButtonGO;
    public required SceneObject noYesButtonGO;

    StoryState? currentStoryState;
    Placement placement = Placement.Middle;

    /// <summary>The machine that the state he speaks for is about, found when he begins to speak.</summary>
    IsoObject? namedInHall;

    /// <summary>The control that the state he speaks for has marked, found when he begins to speak, unless it names a machine.</summary>
    SceneObject? namedControl;

    /// <summary>Where he stands: in the middle, or at an edge to leave in view what he talks about in the hall.</summary>
    enum Placement { Middle, Top, Bottom }

    static readonly Placement[] Placements = Enum.GetValues<Placement>();

    public enum ButtonMode { Continue, NoYes }

    public static MainEngineerMessageWindowController Instance => Scene.Get<MainEngineerMessageWindowController>();

    /// <summary>The state whose words he is saying, if they are a state's.</summary>
    public StoryState? Speaking => currentStoryState;

    /// <summary>Halls to announce once the screen is free. Nothing adds any: the message centre tells of them.</summary>
    public List<string> WorkshopConstructedTxt { get; } = [];

    public static void ProcessWSConstructedMessage()
    {
        if (Scene.Find<MainEngineerMessageWindowController>() is not { WorkshopConstructedTxt: [_, ..] halls } window
            || WindowCounter > 0 || GameDataManager.Loaded is not { storyStateMessageQueue.Count: 0 } || InfoCloudDialog.NeedToShow)
            return;

        var lines = halls.Select(hall => LangManager.Format(HallBuiltLine, hall) + "\n");
        window.ShowOnlyTextMessage(LangManager.Translate(HallsBuiltIntro) + string.Concat(lines), LangManager.Translate(HallsBuiltTitle), null);
        halls.Clear();
    }

    /// <summary>A state waits in a queue only once. A new entry takes the place of the one that was last taken out.</summary>
    public void ShowMessage(StoryState storyState, StoryState.MessageType messageType, bool allowForceToQueue)
    {
        if (GameDataManager.Loaded is { } game && (allowForceToQueue || IsActive()))
            (storyState.OnlyIfClosedWindows() ? game.storyStateMessageQueueW0 : game.storyStateMessageQueue).TryAdd(storyState, messageType);
        else
            ShowOnlyTextMessage(storyState.GetMessageByType(messageType, withProfitTex: true), storyState.TitleText(), storyState);
    }

    public void ShowOnlyTextMessage(string txt, string headerStr, StoryState? storyState = null)
    {
        (headerText.Value, onlyTxtContentText.Value, currentStoryState) = (headerStr, txt, storyState);
        var mode = storyState?.MEMessageButtonMode() ?? ButtonMode.Continue;
        continueButtonGO.SetActive(mode == ButtonMode.Continue);
        noYesButtonGO.SetActive(mode == ButtonMode.NoYes);
        onlyTxtContentText.HugsHeight = true;
        (placement, Owner.AnchoredPosition) = (Placement.Middle, Vector2.Zero);
        namedInHall = storyState?.SceneObjectTarget;
        namedControl = storyState is null || namedInHall is not null ? null : MarkedControlOf(storyState);
        ShowWindow(0);

        // Long news shrink to fit, or they would push the only way out of this window off the screen.
        Layout.Refresh(Owner);
        if (onlyTxtContentText.Owner.Size.Y > TallestText)
            onlyTxtContentText.High(TallestText).HugsHeight = false;
    }

    public void ShowMessageFromQueue() => ShowFirstOf(GameDataManager.Instance.storyStateMessageQueue);

    public void ShowMessageFromQueueW0()
    {
        if (WindowCounter == 0)
            ShowFirstOf(GameDataManager.Instance.storyStateMessageQueueW0);
    }

    public void ContinueButtonOnClick()
    {
        if (StoryStateEdu.IsEduActive && NotifCenterDataManager.isLastEduActionActive)
            Singleton.Instance.uiManager.windowControllerNotifCenter?.CloseIfActive();

        CloseWindow();
    }

    public void YesButtonAction() => Answer(state => state.YesAction());

    public void NoButtonAction() => Answer(state => state.NoAction());

    public override bool AllowCloseTopWindow() => false;

    public override void CloseWindow()
    {
        // Forgotten first, because what it does on closing may be to close every window.
        var state = currentStoryState;
        currentStoryState = null;
        base.CloseWindow();
        state?.CloseMessageAction();
        NotifCenterDataManager.isLastEduActionActive = false;
    }

    /// <summary>
    /// Keeps clear of the machine that he names: he steps to the edge that hides less of it, and once the camera has come to rest the
    /// hall is moved until the machine stands in the room that he leaves.
    /// </summary>
    protected override void Update()
    {
        var isControl = namedControl is { ActiveInHierarchy: true };
        if (!IsActive() || (isControl ? namedControl!.Bounds : AreaOf(namedInHall)) is not { } outline
            || Scene.Find<CameraRig>() is not { IsFocusing: false } rig)
            return;

        // The men who stand at the machine belong to the picture.
        var named = outline.Inflate(EdgeGap * Scale);
        // The bar at the foot of the screen holds the OK that he may be talking of.
        var isBarOpen = Scene.Find<WindowBottomDialogController>() is { } bar && bar.IsActive();
        var best = placement;
        foreach (var each in Placements)
        {
            if (!(isBarOpen && each == Placement.Bottom) && Overlap(AreaAt(each), named) < Overlap(AreaAt(best), named))
                best = each;
        }

        StandAt(best);
        if (!isControl && best != Placement.Middle && Overlap(AreaAt(best), named) > 0)
            BringIntoView(rig, named, RoomLeft(best));
    }

    /// <summary>The band of the screen, from its lower edge up, that his card leaves free at an edge.</summary>
    (float Low, float High) RoomLeft(Placement where)
    {
        var (card, screen) = (AreaAt(where), Owner.Parent!.Bounds);
        return where == Placement.Top ? (screen.Min.Y, card.Min.Y) : (card.Max.Y, screen.Max.Y - HudClearance * Scale);
    }

    /// <summary>
    /// Moves the hall until what he names stands in the middle of the room. Where the edge of the yard stops the camera short of that,
    /// it closes in as little as it must: the nearer it is, the further it may go towards that edge. Where no zoom lets it stand in
    /// the room, the hall is only moved, as far as it goes.
    /// </summary>
    static void BringIntoView(CameraRig rig, Rect named, (float Low, float High) room)
    {
        var camera = Camera.Main!;
        var world = Rect.Between(camera.ScreenToWorld(named.Min), camera.ScreenToWorld(named.Max));
        var goal = new Vector2(named.Center.X, (room.Low + room.High) / 2);
        var size = camera.OrthographicSize;
        for (var nearer = size; nearer >= rig.MinSize; nearer /= CloserStep)
        {
            if (PlaceAt(rig, camera, world, goal, nearer) is var shown && shown.Min.Y >= room.Low - Slack && shown.Max.Y <= room.High + Slack)
                return;
        }

        PlaceAt(rig, camera, world, goal, size);
    }

    /// <summary>Puts the camera at a zoom where a world area's middle comes to a point of the screen, as near as the yard allows,
    /// and answers where the area then is on the screen.</summary>
    static Rect PlaceAt(CameraRig rig, Camera camera, Rect world, Vector2 goal, float size)
    {
        rig.Place(world.Center - (goal - Screen.Size / 2) * (2 * size / Screen.Size.Y), size);
        return Rect.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
    }

    /// <summary>What the state has marked in the uppermost window, or else on the HUD.</summary>
    static SceneObject? MarkedControlOf(StoryState state) => Scene.FindAll<StoryStateViewPointing>()
        .Where(marker => marker.StoryState == state && marker.Owner is { IsInterface: true, ActiveInHierarchy: true })
        .MaxBy(marker => marker.Owner.FindInParents<WindowController>()?.Owner.Get<Canvas>().SortingOrder ?? -1)?.Owner;

    /// <summary>Where on the screen the thing he talks about stands in the hall, if he talks about one.</summary>
    static Rect? AreaOf(IsoObject? named)
    {
        if (named is null || !named.Exists() || Camera.Main is not { } camera)
            return null;

        var collider = named.Owner.FindInChildren<PolygonCollider>();
        var world = collider?.Bounds.Transform(collider.Owner.ToRoot) ?? named.Owner.Bounds;
        return Rect.Between(camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
    }

    static float Overlap(Rect a, Rect b) => a.Intersect(b) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0;

    /// <summary>Pixels to a unit of the window layer.</summary>
    float Scale => Owner.Parent!.Bounds.Height / Math.Max(1, Owner.Parent.Rect.Height);

    /// <summary>The screen that his card would take up, standing there. The screen's y runs upwards.</summary>
    Rect AreaAt(Placement where)
    {
        var screen = Owner.Parent!.Bounds;
        var size = Owner.Rect.Size * Scale;
        var low = where switch
        {
            Placement.Top => screen.Max.Y - HudClearance * Scale - size.Y,
            Placement.Bottom => screen.Min.Y + EdgeGap * Scale,
            _ => screen.Center.Y - size.Y / 2,
        };
        return new Rect(new Vector2(screen.Center.X - size.X / 2, low), size);
    }

    /// <summary>His card grows with the words after it is shown, so the place is worked out again as long as he stands there.</summary>
    void StandAt(Placement where)
    {
        placement = where;
        var centre = Owner.Parent!.ToLocal(AreaAt(where).Center) - Owner.Parent.Rect.Center;
        if (Vector2.Distance(centre, Owner.AnchoredPosition) > 0.5f)
            Owner.At(Anchor.Center, centre.X, centre.Y);
    }

    void Answer(Action<StoryState> action)
    {
        if (currentStoryState is not null)
            action(currentStoryState);

        CloseWindow();
    }

    void ShowFirstOf(Dictionary<StoryState, StoryState.MessageType> queue)
    {
        if (queue.Count == 0 || IsActive())
            return;

        var (state, messageType) = queue.First();
        queue.Remove(state);
        ShowMessage(state, messageType, allowForceToQueue: false);
        if (state is StoryStateHint hint)
            StoryStateHintManager.AddNotifCenterMessage(hint.hintType);
    }
}
