namespace Kerf.Game.Ui;

// Collected rewards fly to the counters that receive them.
public sealed partial class UIManager
{
    const float ANIMATION_SLIDE_DURATION = 0.2f, ANIMATION_PAUSE_DURATION = 0.5f, ANIMATION_MOVE_DURATION = 1;
    const float ANIMATION_SCALE1_DURATION = 0.5f, ANIMATION_SCALE2_DURATION = 0.15f, ANIMATION_FADE_DURATION = 0.1f;
    const float ANIMATION_DOSCALE_FACTOR = 0.35f;

    /// <summary>How far apart the icons of one bubble line up before they fly.</summary>
    const float IconStep = 60;

    public enum RewardAnimationType { None, Xp, Ag, Au, Rb }

    /// <summary>A short swell.</summary>
    public static void AnimationScaleObject(SceneObject target)
    {
        var rest = target.Scale.X;
        new Sequence()
            .Append(Tween.Scale(target, rest * (1 + ANIMATION_DOSCALE_FACTOR), ANIMATION_SCALE2_DURATION))
            .Append(Tween.Scale(target, rest, ANIMATION_SCALE2_DURATION))
            .Play();
    }

    public SceneObject? GetTargetTransform(RewardAnimationType type) => type switch
    {
        RewardAnimationType.Xp => Hud.Level,
        RewardAnimationType.Ag => Hud.Money.IconOf(Singleton.Currency.RUB),
        RewardAnimationType.Au => Hud.Money.IconOf(Singleton.Currency.Gold),
        RewardAnimationType.Rb => Hud.Money.IconOf(Singleton.Currency.Rb),
        _ => null,
    };

    /// <summary>Flies a reward to its counter and destroys it. One without a counter shrinks where it is.</summary>
    /// <param name="totalTask">Its own picture and its first child's are only its backing, which fades at once.</param>
    public void RewardAnimationFlyPlayerTask(SceneObject reward, RewardAnimationType type, bool totalTask)
    {
        var flight = new Sequence().Append(FlightTo(reward.ClickThrough(), type)).Join(FadeFigures(reward));
        foreach (var backing in totalTask ? reward.Children.Take(1).Append(reward) : [])
        {
            if (backing.Find<Image>() is { Color: var color } image)
                flight.Join(Tween.Of(ANIMATION_FADE_DURATION, share => image.Color = color.WithAlpha(color.A * (1 - share))));
        }

        Land(flight, reward).Call(() => GameManager.DestroyGOUI(reward.IfExists())).Play();
    }

    /// <summary>The shown icons of a machine's bubble line up, wait, and fly together. Then the bubble is destroyed.</summary>
    public void RewardAnimationFlyMachine(
        SceneObject iconXp, SceneObject iconAg, SceneObject iconAu, bool activeXp, bool activeAg, bool activeAu, SceneObject bubble)
    {
        (SceneObject Icon, bool IsShown, RewardAnimationType Type)[] icons =
            [(iconXp, activeXp, RewardAnimationType.Xp), (iconAu, activeAu, RewardAnimationType.Au), (iconAg, activeAg, RewardAnimationType.Ag)];
        var shown = Array.FindAll(icons, each => each.IsShown);
        var step = IconStep * bubble.Scale.Y / (bubble.IsInterface ? 1 : Sprite.UnitsPerWorldUnit);
        if (shown.Length == 0)
            GameManager.DestroyGOUI(bubble);

        foreach (var (place, (icon, _, type)) in shown.Index())
        {
            var flight = Land(new Sequence()
                .Append(Tween.MoveY(icon, icon.Position.Y + place * step, ANIMATION_SLIDE_DURATION))
                .Delay(ANIMATION_PAUSE_DURATION)
                .Append(FlightTo(icon, type))
                .Join(FadeFigures(icon)), icon);
            (place == shown.Length - 1 ? flight.Call(() => GameManager.DestroyGOUI(bubble.IfExists())) : flight).Play();
        }
    }

    /// <summary>
    /// Its figures are gone by the time it reaches the counter, so that only its icon lands, on the counter's icon and not on the
    /// counter's own figure.
    /// </summary>
    static Tween FadeFigures(SceneObject reward)
    {
        var figures = reward.FindAllInChildren<Text>().ConvertAll(text => text.Owner);
        return Tween.Of(ANIMATION_MOVE_DURATION, share =>
        {
            foreach (var figure in figures)
                figure.Opacity = 1 - share;
        });
    }

    /// <summary>Shrinks into the counter and fades as it goes, so that no speck of it is left on the counter.</summary>
    static Sequence Land(Sequence flight, SceneObject reward)
    {
        var opacity = reward.Opacity;
        return flight.Append(Tween.Scale(reward, 0, ANIMATION_SCALE1_DURATION))
            .Join(Tween.Of(ANIMATION_SCALE1_DURATION, share => reward.Opacity = opacity * (1 - share)));
    }

    /// <summary>It aims anew in every frame, as the camera may move under it.</summary>
    Tween FlightTo(SceneObject reward, RewardAnimationType type)
    {
        var target = GetTargetTransform(type);
        return new Tween(ANIMATION_MOVE_DURATION, () =>
        {
            var from = reward.Position;
            return share => reward.Position = Vector2.Lerp(from, target is null ? from : InSpaceOfReward(target.Position), share);
        }, Ease.InOut);

        Vector2 InSpaceOfReward(Vector2 point) => !reward.IsInterface && Camera.Main is { } camera ? camera.ScreenToWorld(point) : point;
    }
}
