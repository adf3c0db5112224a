/*
 * Checks the stored settings: the rating identity, the text form of dates, and the sound switches.
 * The first test needs only a Stage, the dates need nothing around them, and the sound test runs a
 * game so that frames can start the music and end its muting.
 */
namespace Kerf.Game.Tests.Core;

public sealed class SettingsTests
{
    [Fact]
    public void AnIdentityIsNeverOverwrittenWithNothingNorStoredBeforeItIsAccepted()
    {
        using var stage = new Stage();
        (SettingManager.RatingName, SettingManager.RatingCountry) = ("Bob", RatingManager.RatingCountry.China);
        (SettingManager.RatingName, SettingManager.RatingCountry) = ("", RatingManager.RatingCountry.Unknown);
        Assert.Equal(("Bob", RatingManager.RatingCountry.China), (SettingManager.RatingName, SettingManager.RatingCountry));

        // A proposed id stays apart from the stored one until SaveRatingGuidTmp accepts it. From
        // then on NewRatingGuidTmp returns the stored id and makes no new one.
        var proposed = SettingManager.NewRatingGuidTmp();
        Assert.Equal("", SettingManager.RatingGuid);
        SettingManager.SaveRatingGuidTmp();
        Assert.Equal((proposed, proposed), (SettingManager.RatingGuid, SettingManager.NewRatingGuidTmp()));
    }

    [Fact]
    public void DatesReadBackWithOrWithoutMilliseconds()
    {
        var moment = new DateTime(2024, 3, 5, 7, 4, 9, 45);

        Assert.Equal("2024-03-05 07:04:09", SettingManager.DateTime2Str(moment, false));
        // The text carries milliseconds while the format asked for has none, and the 45 ms must
        // still survive. Text that is no date gives DateTime.MinValue and does not throw.
        Assert.Equal(moment, SettingManager.Str2DateTime(SettingManager.DateTime2Str(moment, true), SettingManager.DATETIME_FORMAT_SECONDS));
        Assert.Equal(DateTime.MinValue, SettingManager.Str2DateTime("soon", SettingManager.DATETIME_FORMAT_SECONDS));
    }

    [Fact]
    public void TheMusicObeysItsSwitchAndComesBackFromBeingMutedTwice()
    {
        using var game = TestGame.New();
        // The music starts only after about a second of play, hence the wait of 1.1 seconds.
        Assert.Equal(0, game.Device.Audio.TimesPlayed(Sounds.Music));
        var music = Assert.Single(game.Wait(1.1).Device.Audio.Played, voice => voice.Sound == Sounds.Music);
        var sound = SoundManager.Instance(true)!;

        // The second mute finds the volume already at 0. It must not take that for the volume to
        // restore, or the music would come back silent.
        sound.MuteBacktrackSound();
        sound.MuteBacktrackSound();
        Assert.Equal(0, music.Volume);
        game.Run.Frame(SoundManager.MUTE_SOUND_TIMER);
        Assert.Equal(1, music.Volume);

        SettingManager.Instance.PlayBacktrack = false;
        Assert.True(music.IsOver);

        // The reward played before the switch went off is the one counted; the later reward and
        // tap add nothing.
        sound.PlayOrderReward();
        SettingManager.Instance.PlayOtherSounds = false;
        sound.PlayOrderReward();
        sound.PlayTapButton();
        Assert.Equal((1, 0), (game.Device.Audio.TimesPlayed(Sounds.Reward), game.Device.Audio.TimesPlayed(Sounds.Tap)));
    }
}
