namespace Kerf.Game.Screens.SettingsWindow;

/// <summary>The button of one language, which looks chosen and bears a mark while that language is the current one.</summary>
public sealed class SetLanguageButtonController(Language language, KitButton button, string preloaderMessageKey) : Component
{
    // Each of these reads the same in every table, so that players can find their way back from a language they don't know.
    const string English = "language.english", Chinese = "language.chinese";
    const string ToEnglish = "language.toEnglish", ToChinese = "language.toChinese";

    /// <summary>Says in English that Chinese would need a font, as without one it can't be said in Chinese.</summary>
    const string NoFont = "language.noFont";

    /// <summary>A button for the settings window, named "english" or "chinese". It can't be chosen while no font can draw its language.</summary>
    public static KitButton Button(Language language)
    {
        var (name, caption, message) = language == Language.English ? ("english", English, ToEnglish) : ("chinese", Chinese, ToChinese);
        var canShow = LangManager.CanShow(language);
        var button = Kit.QuietButton(name, canShow ? caption : NoFont).WithGlyph(Glyphs.Check);
        Refusal.Set(button, canShow ? null : NoFont);
        var controller = new SetLanguageButtonController(language, button, message);
        button.OnClick.Bind(controller.ButtonOnClick);
        return button.With(controller);
    }

    public bool IsCurrentLang() => LangManager.Instance.CurrentLanguage == language;

    public void ButtonOnClick() => ChangeLanguagePreloaderController.Instance.Show(LangManager.Translate(preloaderMessageKey), language);

    public void InitView()
    {
        var isCurrent = IsCurrentLang();
        if (button.Glyph.Owner.ActiveSelf == isCurrent && button.Style == (isCurrent ? ButtonStyle.ChosenTab : ButtonStyle.Quiet))
            return;

        button.Glyph.Owner.SetActive(isCurrent);
        button.Styled(isCurrent ? ButtonStyle.ChosenTab : ButtonStyle.Quiet);
    }

    protected override void Update() => InitView();
}
