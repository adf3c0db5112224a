using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Kerf.Backend.Scripts;

/// <summary>Registers accounts and logs them in. The id that it answers with is the key to the account's cloud copy.</summary>
sealed partial class AccountScript : Script
{
    const int Register = 1, LogIn = 2;
    const int LongestAddress = 254, IdDigits = 32;
    const int SaltBytes = 16, HashBytes = 32, Iterations = 220_000;

    /// <summary>This many wrong passwords within this many seconds shut an address, until the oldest of them is forgotten.</summary>
    const int MostFailures = 5, FailureMemory = 15 * 60;

    enum Code { Ok, EmptyField, BadAddress, AddressTaken, WrongCredentials = 5, TooManyTries }

    public override string Name => "cloud.php";

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, email TEXT NOT NULL UNIQUE, salt BLOB NOT NULL, iterations INTEGER NOT NULL, hash BLOB NOT NULL);
        CREATE TABLE IF NOT EXISTS login_failures (email TEXT NOT NULL, at INTEGER NOT NULL)
        """;

    public override string Answer(Request request)
    {
        var (email, digest) = (request.Form.Text("Email").Trim().ToLowerInvariant(), request.Form.Text("Password"));
        return request.Form.Number("Method") switch
        {
            not (Register or LogIn) => throw new RefusedException("There is no such method."),
            _ when email == "" || digest == "" => Reply(Code.EmptyField),
            _ when email.Length > LongestAddress || !Address().IsMatch(email) => Reply(Code.BadAddress),
            Register => Create(request.Database, email, digest),
            _ => Check(request.Database, email, digest, request.Time.GetUtcNow().ToUnixTimeSeconds()),
        };
    }

    static string Create(Database database, string email, string digest)
    {
        var (id, salt) = (RandomNumberGenerator.GetHexString(IdDigits, lowercase: true), RandomNumberGenerator.GetBytes(SaltBytes));
        var added = database.Execute(
            $"INSERT INTO accounts VALUES ({id}, {email}, {salt}, {Iterations}, {Hash(digest, salt, Iterations)}) ON CONFLICT (email) DO NOTHING");
        return added == 1 ? Reply(Code.Ok, id) : Reply(Code.AddressTaken);
    }

    static string Check(Database database, string email, string digest, long now)
    {
        database.Execute($"DELETE FROM login_failures WHERE at <= {now - FailureMemory}");
        if (database.Query($"SELECT COUNT(*) FROM login_failures WHERE email = {email}", row => row.GetInt32(0))[0] >= MostFailures)
            return Reply(Code.TooManyTries);

        var found = database.Query(
            $"SELECT id, salt, iterations, hash FROM accounts WHERE email = {email}",
            row => (Id: row.GetString(0), Salt: (byte[])row[1], Iterations: row.GetInt32(2), Hash: (byte[])row[3]));
        if (found is [var account] && CryptographicOperations.FixedTimeEquals(account.Hash, Hash(digest, account.Salt, account.Iterations)))
            return Reply(Code.Ok, account.Id);

        database.Execute($"INSERT INTO login_failures VALUES ({email}, {now})");
        return Reply(Code.WrongCredentials);
    }

    static byte[] Hash(string digest, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(digest, salt, iterations, HashAlgorithmName.SHA512, HashBytes);

    static string Reply(Code code, string id = "") => JsonSerializer.Serialize(new AccountReply((int)code, id), AccountJson.Default.AccountReply);

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s]+$")]
    private static partial Regex Address();
}

/// <summary>What the game learns of a registration or a login. The names are what the game reads.</summary>
sealed record AccountReply(int ResponseCode, string CloudId);

/// <summary>Writes the replies with code made at build time, so that the server makes no methods at run time for them.</summary>
[JsonSerializable(typeof(AccountReply))]
sealed partial class AccountJson : JsonSerializerContext;
