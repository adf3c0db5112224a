using System.Net;
using static Kerf.Testing.Stress.BrokenRuleException;

namespace Kerf.Testing.Stress;

public sealed partial class DamagedInput
{
    /// <summary>Everything that the game asks of a server once the player has an account and a name.</summary>
    static readonly Action<TestGame>[] Errands =
    [
        game => game.Do(() => FraudManager.Instance.GetCurrentServerTime()),
        game => game.Do(() => CloudSaveManager.Instance.DoSaveRequest(true, true, null)),
        game => game.Do(CloudSaveManager.Instance.DoSyncStatusRequest),
        game => game.Do(() => RatingManager.Instance.RunGetPlayerRatingValues()),
        game => game.Do(() => RatingManager.Instance.ShowRatingsWindow()),
        game => game.Do(() => InfoPanelController.SendMessage2Server("A report")),
        game => game.Ticks(PromocodeWindowController.ACTIVATION_DELAY).Do(PromocodeWindowController.Instance.Show).Redeem("OAKANDPINE"),

        // A game that is behind the cloud's downloads it.
        game => game.Do(() =>
        {
            game.Data.lastSavedDataPlayerId = "another";
            CloudSaveManager.Instance.DoSaveRequest(true, true, null);
        }),
    ];

    void GoOnline()
    {
        game.Device.Files.Write("promocodes.txt", "OAKANDPINE;gold;5"u8);
        game.SignIn("register");
        CloseEverything().OpenRatings().NamePlant("Oak Mill");
    }

    void RunErrand(Action<TestGame> errand)
    {
        errand(CloseEverything());

        // Long enough for the ratings to be asked for again, and short enough that a batch ends before payday.
        game.HearFromServer().Wait(TimeSpan.FromSeconds(31));
    }

    Action ServerReplies()
    {
        GoOnline();
        var web = game.Device.Web;
        int[] statuses = [200, 200, 200, 200, 200, 200, 204, 302, 404, 500];
        web.Intercept = request =>
        {
            // The last reply of a chain is only reached when those before it are good.
            if (random.Next(3) == 0)
                return null;

            return Task.FromResult(new WebReply(statuses[random.Next(statuses.Length)], Damage(web.AskServer(request).Text)));
        };

        return () =>
        {
            web.Sent.Clear();
            RunErrand(Errands[random.Next(Errands.Length)]);
            game.Until(() => !CommonPreloaderController.Instance.IsActive(), seconds: 60);
        };
    }

    Action ServerRequests()
    {
        GoOnline();
        Array.ForEach(Errands, RunErrand);
        var server = new HttpClient(game.Device.Web.Server!);
        var requests = game.Device.Web.Sent.DistinctBy(request => (request.Script, request.Form?["Method"]))
            .Select(request => (request.Url, Body: new FormUrlEncodedContent(request.Form ?? []).ReadAsStringAsync().Result)).ToList();
        return () =>
        {
            var (url, body) = requests[random.Next(requests.Count)];
            var form = new StringContent(Damage(body), null, "application/x-www-form-urlencoded");
            using var reply = Task.Factory.StartNew(() => server.PostAsync(url, form).Result, TaskCreationOptions.LongRunning).Result;
            Unless(reply.StatusCode < HttpStatusCode.InternalServerError, $"{url} failed: {game.Log.Entries.LastOrDefault()}");
        };
    }
}
