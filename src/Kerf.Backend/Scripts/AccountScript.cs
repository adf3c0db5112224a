using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;
using Kerf.Backend.Room;
using Kerf.Engine.Typography;

namespace Kerf.Backend.Scripts;

/// <summary>
/// Registers accounts and logs them in. The id that it answers with is the key to the account's cloud copy. Passwords are hashed
/// outside the database's turns, a few at a time, and an address that has no account costs a hash all the same, so that the
/// time of an answer doesn't tell whether it has one.
/// </summary>
sealed partial class AccountScript(RoomOptions options, TimeProvider time) : Script
{
    const int Register = 1, LogIn = 2;
    const int LongestAddress = 254, IdDigits = 32;
    const int SaltBytes = 16, HashBytes = 32, Iterations = 220_000;

    enum Code { Ok, EmptyField, BadAddress, AddressTaken, WrongCredentials = 5, TooManyTries }

    readonly HashingLanes hashing = new(options, time);

    readonly LoginThrottle throttle = new(options, time);

    /// <summary>Hashed in place of a password when there is no such account.</summary>
    readonly byte[] decoySalt = RandomNumberGenerator.GetBytes(SaltBytes);

    public override string Name => "cloud.php";

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, salt BLOB NOT NULL, iterations INTEGER NOT NULL, hash BLOB NOT NULL);
        DROP TABLE IF EXISTS login_failures
        """;

    public override string Answer(Request request) => throw new InvalidOperationException("Accounts are served outside the turns.");

    /// <summary>Addresses that were kept before they were normalised are kept as they would be now, unless that one is taken.</summary>
    public override void Upgrade(Database database)
    {
        var kept = database.Query($"SELECT id, email FROM accounts WHERE email GLOB '*[^ -~]*'", row => (row.GetString(0), row.GetString(1)));
        foreach (var (id, email) in kept)
            database.Execute($"UPDATE OR IGNORE accounts SET email = {Normalised(email)} WHERE id = {id}");
    }

    internal override async Task<string> Serve(Request request, Turns turns, CancellationToken cancel)
    {
        var (email, digest) = (Normalised(request.Form.Text("Email")), request.Form.Text("Password"));
        return request.Form.Number("Method") switch
        {
            not (Register or LogIn) => throw new RefusedException("There is no such method."),
            _ when email == "" || digest == "" => Reply(Code.EmptyField),
            _ when email.Length > LongestAddress || ShownNames.HasHidden(email) || !Address().IsMatch(email) => Reply(Code.BadAddress),
            Register => await Create(turns, request, email, digest, cancel),
            _ => await Check(turns, request, email, digest, cancel),
        };
    }

    /// <summary>The same address typed in another way, such as with another form of an accented letter or in capitals, is the same.</summary>
    static string Normalised(string email) => Compatibility.Form(email).Trim().ToLowerInvariant();

    async Task<string> Create(Turns turns, Request request, string email, string digest, CancellationToken cancel)
    {
        var (id, salt) = (RandomNumberGenerator.GetHexString(IdDigits, lowercase: true), RandomNumberGenerator.GetBytes(SaltBytes));
        var hash = await Hash(digest, salt, Iterations, request.Sender, group: null, () => throttle.Rank(request.Sender), cancel);
        var added = turns.Take(() => request.Database.Execute(
            $"INSERT INTO accounts VALUES ({id}, {email}, {salt}, {Iterations}, {hash}) ON CONFLICT (email) DO NOTHING"));
        if (added != 1)
            return Reply(Code.AddressTaken);

        throttle.Know(request.Sender, email);
        return Reply(Code.Ok, id);
    }

    /// <summary>
    /// Tries from senders that the address doesn't know hash one at a time, so that guessing it from many senders holds one lane;
    /// the owner, from where he has logged in before or after no wrong password, goes before every sender that has guessed wrong
    /// and has had as many turns at the hashing.
    /// </summary>
    async Task<string> Check(Turns turns, Request request, string email, string digest, CancellationToken cancel)
    {
        if (throttle.Begin(request.Sender, email) is not { } attempt)
            return Reply(Code.TooManyTries);

        // Only a password that was checked and found wrong counts: a try given up while it waits, or one that failed, is no guess.
        var failed = false;
        try
        {
            if (attempt.Wait > TimeSpan.Zero)
                await Task.Delay(attempt.Wait, time, cancel);

            var found = turns.Take(() => request.Database.Query(
                $"SELECT id, salt, iterations, hash FROM accounts WHERE email = {email}",
                row => (Id: row.GetString(0), Salt: (byte[])row[1], Iterations: row.GetInt32(2), Hash: (byte[])row[3])).SingleOrDefault());
            var hash = await Hash(
                digest, found.Salt ?? decoySalt, found.Id is null ? Iterations : found.Iterations, request.Sender,
                attempt.IsKnown ? null : email, () => throttle.Rank(attempt), cancel, knownTo: attempt.IsKnown ? email : null);
            failed = found.Id is null || !CryptographicOperations.FixedTimeEquals(found.Hash, hash);
            if (failed)
                return Reply(Code.WrongCredentials);

            if (!attempt.IsKnown)
                hashing.WasRight(email);

            throttle.Know(request.Sender, email);
            return Reply(Code.Ok, found.Id!);
        }
        finally
        {
            throttle.End(attempt, failed);
        }
    }

    Task<byte[]> Hash(
        string digest, byte[] salt, int iterations, string sender, string? group, Func<int> rank, CancellationToken cancel, string? knownTo = null) =>
        hashing.Run(() => Rfc2898DeriveBytes.Pbkdf2(digest, salt, iterations, HashAlgorithmName.SHA512, HashBytes), sender, group, rank, cancel, knownTo);

    static string Reply(Code code, string id = "") => JsonSerializer.Serialize(new AccountReply((int)code, id), AccountJson.Default.AccountReply);

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$")]
    private static partial Regex Address();
}

/// <summary>What the game learns of a registration or a login. The names are what the game reads.</summary>
sealed record AccountReply(int ResponseCode, string CloudId);

/// <summary>Writes the replies with code made at build time, so that the server makes no methods at run time for them.</summary>
[JsonSerializable(typeof(AccountReply))]
sealed partial class AccountJson : JsonSerializerContext;
