namespace Kerf.Backend.Room;

/// <summary>
/// What the server holds in memory for large texts while it answers, in bytes, as counted against what all requests may hold at
/// once. Each figure is what the text really takes, twice over, for what the collector has yet to free.
/// </summary>
static class Held
{
    /// <summary>In characters: as long as most texts, which are not counted.</summary>
    const int Small = 64 << 10;

    /// <summary>A reply, made at its length and held until it has been sent: two bytes a character. It goes out as UTF-8 a piece at a time.</summary>
    const int PerReplyCharacter = 2 * 2;

    /// <summary>A text read out of the database: two bytes a character, and the byte or so a character that SQLite reads it into.</summary>
    const int PerReadCharacter = 3 * 2;

    public static long ForReply(long characters) => Math.Max(0, characters - Small) * PerReplyCharacter;

    public static long ForRead(long characters) => Math.Max(0, characters - Small) * PerReadCharacter;
}
