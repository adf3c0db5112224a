using System.Globalization;
using Kerf.Backend.Room;
using Kerf.Backend.Scripts;

namespace Kerf.Testing;

/// <summary>The forms that the game posts, made as it makes them, for tests and tools that speak to a server in its place.</summary>
public static class GameForms
{
    public const string SaveScript = "user.php";

    /// <summary>The moment of the first upload that <see cref="Upload"/> sends unless it is given another.</summary>
    static readonly DateTime FirstSave = new(2024, 3, 3, 9, 0, 0);

    /// <summary>In bytes: the largest form that the save script takes, as the server says, which the largest save comes near.</summary>
    public static int LargestUpload { get; } = new SaveScript(new RoomOptions()).LargestForm;

    /// <summary>
    /// An upload of a copy of the game, its fields in the game's order: the account before the game, so that a stranger's is
    /// refused before its game has come. <see cref="With"/> changes a field.
    /// </summary>
    /// <param name="lastSave">When the copy was saved, as the server compares copies: <see cref="LastSave"/> makes one.</param>
    public static (string Name, string Value)[] Upload(string account, string game, string? lastSave = null) =>
    [
        ("Method", "1"), ("Facebook", account), ("Guid", ""), ("Level", "7"), ("Xp", "40"), ("Currency1", "900"), ("Currency2", "5"),
        ("LastSave", lastSave ?? LastSave(0)), ("ActualDate", "2024-03-03 09:00:00"), ("AutoSave", "1"), ("Settings", "{}"),
        ("SavedData", game), ("Compression", "1"),
    ];

    /// <summary>Asks for the account's copy, its game and all.</summary>
    public static (string Name, string Value)[] Download(string account) => [("Method", "3"), ("Facebook", account)];

    /// <summary>Asks for the account's copy without its game.</summary>
    public static (string Name, string Value)[] Summary(string account) => [("Method", "2"), ("Facebook", account)];

    /// <summary>A copy's time of saving, this long after the first: a later one takes the place of an earlier one.</summary>
    public static string LastSave(double seconds) =>
        FirstSave.AddSeconds(seconds).ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>The form with these fields' values changed, and any that it lacks added at its end.</summary>
    public static (string Name, string Value)[] With(this (string Name, string Value)[] form, params (string Name, string Value)[] changed) =>
    [
        .. form.Select(field => changed.FirstOrDefault(change => change.Name == field.Name) is { Name: not null } change ? change : field),
        .. changed.Where(change => !form.Any(field => field.Name == change.Name)),
    ];
}
