namespace Kerf.Game.Online.Ratings;

/// <summary>An answer of the rating script: a code of one character, "@" and a payload, which for the code "0" is an error's number.</summary>
sealed record RatingReply(bool IsError, string Payload)
{
    public const string ERROR_CODE_DATABASE = "1", ERROR_CODE_NAME_DUPLICATE = "2", ERROR_CODE_REQUEST_INCORRECT_DATA = "3";
    public const string ERROR_CODE_PLAYER_IS_BANNED = "4", ERROR_CODE_PLAYER_IS_NOT_FOUND = "5";

    public bool IsBanned => IsError && Payload == ERROR_CODE_PLAYER_IS_BANNED;

    /// <summary>The server has lost a player whom we can register again.</summary>
    public bool NeedsRegistration =>
        IsError && Payload == ERROR_CODE_PLAYER_IS_NOT_FOUND && SettingManager.RatingName != "" && SettingManager.RatingCountry != default;

    public static bool HasArrived(WebReply reply) => ServerApi.IsAnswer(reply) && reply.Text.Length > 0;

    /// <summary>Null for a text of any other shape.</summary>
    public static RatingReply? Parse(string response) =>
        response is [not '@', '@', _, ..] ? new RatingReply(response[0] == '0', response.Split('@')[1]) : null;

    /// <summary>The player's own positions; null unless the payload is five numbers. The fourth is of a board that isn't shown.</summary>
    public (int Silver, int Gold, int Efficiency, int Overall)? Positions() =>
        !IsError && Array.ConvertAll(Payload.Split('|'), Number) is [{ } efficiency, { } gold, { } silver, { }, { } overall]
            ? (silver, gold, efficiency, overall)
            : null;

    public static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
