namespace Kerf.Game.Core.Localisation;

/// <summary>Chooses the language and turns text keys into its texts.</summary>
public sealed class LangManager
{
    public const string REPOSITORY_PATH = "XFont/", XFONT2 = "XFont2", XFONT9 = "XFont9";

    Dictionary<string, string> labelsDict = [];

    LangManager()
    {
        InitCurrentLanguage();
        LoadLabelsDictionary();
    }

    public static LangManager Instance => Run.Local(static () => new LangManager());

    public Language CurrentLanguage { get; private set; }

    /// <summary>How often the language has changed. Whoever keeps a translated text makes it again when this moves.</summary>
    public int ChangeCounter { get; private set; }

    public static string Translate(string key) => Instance.DoTranslate(key);

    /// <summary>Translates the key and fills its placeholders.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, Translate(key), values);

    public static bool IsLanguageAvailable(Language language) => language is Language.English or Language.ChineseSimplified;

    public static bool IsBestFitLang(Language language) => !IsChinese(language) && language != Language.Japanese;

    static bool IsChinese(Language language) => language is Language.Chinese or Language.ChineseSimplified or Language.ChineseTraditional;

    public static Language GetSystemLanguage() => Run.Device.Language switch
    {
        "en" => Language.English,
        "zh" => Language.ChineseSimplified,
        _ => Language.Unknown,
    };

    /// <summary>The bytes of a text table that ships with the game.</summary>
    public static byte[] UnpackFile(string name) => ShippedFiles.Read(name + ".txt");

    public string GetReposFileName() => REPOSITORY_PATH + CurrentLanguage switch
    {
        Language.English => XFONT2,
        Language.ChineseSimplified => XFONT9,
        _ => "",
    };

    /// <summary>A key that has no text is reported, and shown as it is.</summary>
    public string DoTranslate(string key)
    {
        if (string.IsNullOrEmpty(key))
            return key;

        if (labelsDict.TryGetValue(key, out var text))
            return text;

        DebugZarv.LogError($"Missing text: {CurrentLanguage} has no {key}");
        Scene.Find<AnalyticsController>()?.BadLanguageLabel($"{CurrentLanguage}_{key}");
        return TextTable.WithLineBreaks(key);
    }

    /// <summary>Translates again everything that holds a translated text.</summary>
    public void ChangeLanguage(Language language)
    {
        if (language == CurrentLanguage || !CanShow(language))
            return;

        SettingManager.CurrentLanguage = CurrentLanguage = language;
        LoadLabelsDictionary();
        TranslateSceneLabels();
        PoolSetup.Instance.Initialize();

        var hub = Singleton.Instance;
        hub.hrManager.TranslateEmplNames();
        AllItemsRepository.Instance.Translate();
        SettingWindowController.Instance.InitAppInfo();
        InfoPanelController.Instance.InitWorkshopPanel();
        ChangeCounter++;
        hub.uiManager.mainMoneyPanelController?.InitDefault();
        InitTextBestFit();
    }

    public void TranslateSceneLabels() => Guard.Try("LangManager.TranslateSceneLabels() | {0}", () =>
    {
        foreach (var label in Scene.FindAll<LangTextLabel>(includeInactive: true))
            label.Translate(this);
    });

    /// <summary>Lets the dialogs shrink their text to fit, in the languages that stay legible when small.</summary>
    public void InitTextBestFit() => Guard.Try("LangManager.InitTextBestFit() | {0}", () =>
    {
        if (Scene.Name != Singleton.WORKSHOP_SCENE_NAME || Singleton.Instance.uiManager is not { } ui)
            return;

        foreach (var text in new[] { ui.infoActionDialogText, ui.infoCloudDialogText })
            text?.BestFit = IsBestFitLang(CurrentLanguage);
    });

    /// <summary>Whether the system can draw this language's texts. Without a font for it they would come out as empty boxes.</summary>
    public static bool CanShow(Language language) => !IsChinese(language) || Run.HasChineseFont;

    void InitCurrentLanguage()
    {
        CurrentLanguage = SettingManager.CurrentLanguage;
        if (CurrentLanguage == Language.None)
        {
            var english = GetSystemLanguage() == Language.English || !CanShow(Language.ChineseSimplified);
            SettingManager.CurrentLanguage = CurrentLanguage = english ? Language.English : Language.ChineseSimplified;
        }
        else if (!CanShow(CurrentLanguage))
        {
            // The font has gone since the choice was made. The choice is kept, for when a font comes back.
            CurrentLanguage = Language.English;
        }
    }

    void LoadLabelsDictionary()
    {
        var name = GetReposFileName();
        labelsDict = Guard.Get(
            "LangManager.LoadLabelsDictionary() | {0}", () => TextTable.Read(name, new StreamReader(new MemoryStream(UnpackFile(name)))), []);
    }
}
