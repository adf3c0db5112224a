using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Kerf.Backend.Room;

namespace Kerf.Backend.Scripts;

/// <summary>What the game's cloud save sends and is answered: its methods, its codes, and the copy as JSON.</summary>
static class SaveProtocol
{
    public const int Upload = 1, Summary = 2, Download = 3, GetField = 5, SetField = 6;
    public const string Ok = "0", NoCopyYet = "1", OlderThanKept = "4";

    /// <summary>The field in which the game sends the id that <see cref="AccountScript"/> gave it.</summary>
    public const string AccountField = "Facebook";

    /// <summary>The only field that the game gets and sets by itself.</summary>
    public const string SwitchField = "AutoSave";

    public const string LastSaveFormat = Form.DateFormat + ".fff";

    /// <summary>What goes before the game and its compression in a download.</summary>
    public const string GameName = ",\"SavedData\":", CompressionName = ",\"Compression\":";

    /// <summary>What an upload keeps, in the order in which <see cref="Digest"/> takes it.</summary>
    static readonly string[] DigestedFields =
        ["Guid", "Level", "Xp", "Currency1", "Currency2", "LastSave", "ActualDate", "AutoSave", "Settings", "SavedData", "Compression"];

    public static string Reply(string code, JsonObject answer)
    {
        answer.Insert(0, "ResponseCode", code);
        return answer.ToJsonString();
    }

    /// <summary>The copy's values without its game, as the summary answers them, and as the download begins.</summary>
    public static JsonObject Copy(
        string guid, long level, long xp, long silver, long gold, string lastSave, string actualDate, bool autoSave, string settings) =>
        new()
        {
            ["Guid"] = guid,
            ["Level"] = level,
            ["Xp"] = xp,
            ["Currency1"] = int.CreateSaturating(silver),
            ["Currency2"] = int.CreateSaturating(gold),
            ["LastSave"] = lastSave,
            ["ActualDate"] = actualDate,
            ["AutoSave"] = autoSave,
            ["Settings"] = settings,
        };

    /// <summary>
    /// Refuses a copy that is not whole, or that can't be sent back whole on an idle server: the game would ask for it in vain
    /// for ever.
    /// </summary>
    /// <param name="mostHeld">In bytes, what all forms and replies may hold at once.</param>
    public static void Check(Form form, long mostHeld)
    {
        var game = form.Text("SavedData");
        if (game == "")
            throw new RefusedException("SavedData is empty.");

        // The dates go back as they came, but only dates are let in.
        form.Date("LastSave", LastSaveFormat);
        form.Date("ActualDate");
        var copy = Copy(
            form.Text("Guid"), form.Number("Level"), form.Number("Xp"), form.Number("Currency1"), form.Number("Currency2"),
            form.Text("LastSave"), form.Text("ActualDate"), form.Text("AutoSave") == "1", form.Text("Settings"));
        if (SaveDownload.Holds(Reply(Ok, copy), Math.Min(game.Length, SavePieces.Length)) > mostHeld)
            throw Form.TooLarge;
    }

    /// <summary>
    /// Tells one copy from another, as the texts that it sent make it, each after its length. Made before the turns, as a
    /// large game takes milliseconds.
    /// </summary>
    public static string Digest(Form form)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var name in DigestedFields)
        {
            var text = form.Text(name);
            digest.AppendData(BitConverter.GetBytes(text.Length));
            digest.AppendData(MemoryMarshal.AsBytes(text.AsSpan()));
        }

        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }
}
