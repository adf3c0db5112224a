using Kerf.Backend.Room;
using static Kerf.Backend.Scripts.SaveProtocol;

namespace Kerf.Backend.Scripts;

/// <summary>
/// Keeps one saved game for each account. The game itself is only ever text here. The script orders the work: what is sent and
/// answered is <see cref="SaveProtocol"/>'s, the rows <see cref="SaveStore"/>'s, a large game's pieces <see cref="SavePieces"/>',
/// and a download's writing <see cref="SaveDownload"/>'s.
/// </summary>
sealed class SaveScript : Script
{
    readonly RoomOptions options;
    /// <summary>How many times a download looks again for the copy kept, when a later one was kept as it began.</summary>
    const int LooksForTheCopy = 3;

    readonly Pace writing;
    readonly SavePieces pieces;

    /// <remarks>The pace of the pieces goes by the wall's clock, as what it paces is the disk.</remarks>
    public SaveScript(RoomOptions options)
    {
        (this.options, writing) = (options, new Pace(options, TimeProvider.System));
        pieces = new SavePieces(writing);
    }

    public override string Name => "user.php";

    public override string Schema => SaveStore.Schema;

    public override int LargestForm => 8 << 20;

    /// <summary>
    /// Only the database's own work is done in a turn: a copy is checked before, a large one is written in turns of its own,
    /// and a download, the summary and the switch are read beside the turns, so that one account's large games keep no one
    /// else waiting.
    /// </summary>
    internal override Task<string> Serve(Request request, Turns turns, CancellationToken cancel)
    {
        var method = request.Form.Number("Method");
        if (method == Upload)
            return Uploaded(request, turns);

        return Task.FromResult(method switch
        {
            Summary or GetField => turns.Read(reader => Answer(request with { Database = reader })),
            _ => turns.Take(() => Answer(request)),
        });
    }

    /// <summary>A download is written as it goes out, from the copy's pieces one at a time.</summary>
    internal override async Task<Reply> Respond(Request request, Turns turns, CancellationToken cancel) =>
        request.Form.Number("Method") == Download ? Downloaded(request, turns) : new(await Serve(request, turns, cancel));

    /// <summary>
    /// Answers every method but the upload, which <see cref="Serve"/> writes in turns of its own, and the download, which
    /// <see cref="Respond"/> writes as it goes.
    /// </summary>
    public override string Answer(Request request)
    {
        var (form, database, account) = (request.Form, request.Database, request.Form.Text(AccountField));
        SaveStore.Authorise(database, account);

        var answer = form.Number("Method") switch
        {
            Summary => SaveStore.Summary(database, account),
            GetField or SetField when form.Text("Field") != SwitchField => throw new RefusedException("There is no such field."),
            GetField => SaveStore.Switch(database, account),
            SetField => SaveStore.SetSwitch(database, account, form.Text("Value") == "1") ? [] : null,
            _ => throw new RefusedException("There is no such method."),
        };
        return answer is null ? Reply(NoCopyYet, []) : Reply(Ok, answer);
    }

    public override void Upgrade(Database database) => SaveStore.Upgrade(database);

    /// <summary>An upload whose pieces were being written is never kept once the server has closed: its pieces go now.</summary>
    public override void Close(Database database) => SaveStore.ForgetUnnamed(database);

    /// <summary>The game sends the account before the saved game, so a stranger's upload is turned away before it has come.</summary>
    internal override void Admit(KeyValuePair<string, string> field, Turns turns)
    {
        if (field.Key == AccountField)
            turns.Read(reader => SaveStore.Authorise(reader, field.Value));
    }

    /// <summary>
    /// Keeps a copy, and then lets go of the pieces of the one that it replaced. A large copy is written a piece at a time, each
    /// in a turn of its own, and is kept by the last turn, which names its pieces in the account's row.
    /// </summary>
    async Task<string> Uploaded(Request request, Turns turns)
    {
        var (form, account) = (request.Form, request.Form.Text(AccountField));
        Check(form, options.FormsMayHold);
        var digest = Digest(form);
        var share = writing.Begin(request.Sender, account);
        var game = form.Text("SavedData");
        (string Code, long? Replaced) kept;
        if (game.Length <= SavePieces.Length)
            kept = turns.Take(() => SaveStore.Store(turns.Database, account, form, digest, null));

        // Nothing of a copy that would not be kept is written.
        else if (turns.Read(reader => SaveStore.Authorise(reader, account) && SaveStore.KeepsItsPlace(reader, account, form, digest)))
            kept = (OlderThanKept, null);
        else
            kept = await pieces.Write(turns, share, game, upload => turns.Take(() => SaveStore.Store(turns.Database, account, form, digest, upload)));

        var (code, replaced) = kept;
        if (replaced is { } old)
            await pieces.Forget(turns, old, share);

        return Reply(code, []);
    }

    /// <summary>
    /// The reply to a download, which holds the copy that was kept as it began until it has been sent: its head, and then its
    /// game a piece at a time, each read as it is written.
    /// </summary>
    Reply Downloaded(Request request, Turns turns)
    {
        var account = request.Form.Text(AccountField);
        for (var look = 1; ; look++)
        {
            var copy = turns.Read(reader => SaveStore.Authorise(reader, account) ? SaveStore.Find(request with { Database = reader }, account) : null);
            if (copy is null)
                return new Reply(Reply(NoCopyYet, []));

            if (copy.Pieces is not { } its)
                return new Reply(new SaveDownload(copy, turns, release: null));

            pieces.Send(account, its);
            var sent = false;
            try
            {
                // Only now can its pieces not go: a later copy kept meanwhile has let go of them, and is looked for in its place.
                if (turns.Read(reader => SaveStore.Names(reader, account, its)))
                {
                    sent = true;
                    return new Reply(new SaveDownload(copy, turns, () => pieces.Sent(turns, account, its)));
                }

                if (look == LooksForTheCopy)
                    throw Allowance.Busy;
            }
            finally
            {
                if (!sent)
                    pieces.Sent(turns, account, its);
            }
        }
    }
}
