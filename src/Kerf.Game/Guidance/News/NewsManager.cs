/*
 * Polls the server for the news ids named in the remote settings and shows the reply in the
 * foreman's window. ShowNews starts the Poll routine, which repeats its checks until it gets a
 * valid answer and then hands the text to Deliver. Deliver stores a preference for each id, and
 * UnreadIds leaves out the ids that have one. The polling field outlives the finished routine, so
 * ShowNews starts another only after ResetNews has cleared it.
 */
namespace Kerf.Game.Guidance.News;

/// <summary>Fetches the news that the settings name and the player hasn't seen, and has the foreman read them out once.</summary>
public sealed class NewsManager : Component
{
    public const string Header = "LBLY0670";

    const int NEWS_ID_NULL = 0;
    const float DELAY = 30;

    /// <summary>News are for players above this level.</summary>
    const int START_LVL = 5;

    const string NEWS_ID_KEY = "NEWS_ID_KEY_";
    const char NEWS_SPLITTER = '|';
    const string NULL_NEWS_TXT = "0";

    static readonly string Separator = $"\n{new string(' ', 53)}<b><size=20>_________</size></b>\n\n";

    /// <summary>It runs once between a start or a resume and the next pause.</summary>
    Routine? polling;

    public static void ShowNews() => Guard.Try("NewsManager.BuildNewsIdList() | {0}", () =>
    {
        // With news switched off or no id left unread, nothing starts and polling stays null, so a
        // later call can try again. Poll keeps the ids found here for its whole run.
        if (Scene.Find<NewsManager>() is { polling: null } manager && !GameDataManager.IsNull && UnreadIds() is [_, ..] ids)
            manager.polling = manager.StartRoutine(Poll(ids));
    });

    public static void ResetNews()
    {
        var manager = Scene.Find<NewsManager>();
        manager?.polling?.Stop();
        manager?.polling = null;
    }

    static List<int> UnreadIds()
    {
        var settings = RemoteConfigManager.Instance;
        int[] ids = settings.IsNewsEnabled ? [settings.NewsId_1, settings.NewsId_2, settings.NewsId_3] : [];
        return [.. ids.Where(id => id > NEWS_ID_NULL && !Run.Preferences.Has(BuildNewsIdStr(id))).Order()];
    }

    static string BuildNewsIdStr(int id) => NEWS_ID_KEY + Singleton.Int2Str(id, false);

    static IEnumerable<Wait> Poll(List<int> ids)
    {
        while (true)
        {
            // At level 5 it only waits and looks again after 30 seconds; level 6 is the first that
            // sends a request. Without a loaded game the comparison with null is false.
            if (GameDataManager.Loaded?.playerState.Lvl > START_LVL)
            {
                var request = WebRequest.Post(Singleton.BuildRequestURL("news.php"), new()
                {
                    { "newsId", string.Join(',', ids) },
                    { "newsLang", LangManager.Instance.CurrentLanguage.ToString() },
                });
                yield return request;
                if (ServerApi.IsAnswer(request.Reply))
                {
                    // The foreman finishes what he is saying first.
                    yield return Wait.Until(() => !MainEngineerMessageWindowController.Instance.IsActive());
                    Deliver(ids, request.Reply.Text);
                    yield break;
                }
            }

            yield return Wait.Seconds(DELAY);
        }
    }

    static void Deliver(List<int> ids, string news) => Guard.Try("NewsManager.ShowNews() | {0}", () =>
    {
        // The ids are marked before the text is built, so an answer with nothing to show isn't
        // asked for again either.
        ids.ForEach(id => Run.Preferences.SetInt(BuildNewsIdStr(id), 1));
        // "0|Hi|" splits into "0", "Hi" and "", of which only "Hi" remains. A written backslash
        // and n becomes a real line break.
        var items = news.Split(NEWS_SPLITTER).Where(item => item is not ("" or NULL_NEWS_TXT)).Select(item => item.Replace(@"\n", "\n"));
        if (string.Join(Separator, items) is { Length: > 0 } text)
            MainEngineerMessageWindowController.Instance.ShowOnlyTextMessage(text, LangManager.Translate(Header));
    });
}
